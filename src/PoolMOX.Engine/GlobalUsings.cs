global using System.Numerics;
global using PoolMOX.Engine.Flows;
global using PoolMOX.Engine.Hosting;
global using PoolMOX.Engine.Maths;
global using PoolMOX.Engine.Scenes;
