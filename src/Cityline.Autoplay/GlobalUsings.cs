global using System.Numerics;
global using Cityline.Engine.Mathematics;
global using Cityline.Engine.Platform;
global using Cityline.Engine.Scene;
global using Cityline.Engine.Sequences;
global using Cityline.Engine.Time;

