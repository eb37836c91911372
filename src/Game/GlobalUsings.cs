global using Game.Scripts;
global using Game.Scripts.AI.Units.Base;
global using Game.Scripts.Extensions;
global using static Game.Scripts.PlatformDetector.PlatformDetector;
