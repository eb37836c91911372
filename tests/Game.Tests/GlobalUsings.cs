global using Content.Gadgets;
global using Content.Levels;
global using Content.Terrain;
global using Content.Units;
global using Game.Scripts.AI.Units.Base;
global using Game.Scripts.Inventory;
global using Game.Scripts.UI;
global using Game.Scripts.Waves;
global using static Support.Arena;
