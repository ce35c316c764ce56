global using System.Numerics;
global using Platform.Scene;
global using Platform.Scene.Graphics;
global using Raylib_cs;
global using Color = Platform.Scene.Color;
global using Material = Platform.Scene.Graphics.Material;
global using Mesh = Platform.Scene.Graphics.Mesh;
