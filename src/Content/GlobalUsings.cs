global using Content.Figures;
global using Game.Scripts;
global using Game.Scripts.AI.Units.Base;
global using Game.Scripts.Inventory;
global using Game.Scripts.Waves;
global using OrvaneKit;
global using OrvaneKit.Services;
