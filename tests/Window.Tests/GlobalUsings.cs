global using System.Numerics;
global using Platform.Scene;
global using Platform.Scene.Graphics;
