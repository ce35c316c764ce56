global using System.Numerics;
global using Platform.Deterministic.Assets;
global using Platform.Deterministic.Frames;
global using Platform.Deterministic.Sessions;
global using Platform.FixedPoint;
global using Platform.Scene;
