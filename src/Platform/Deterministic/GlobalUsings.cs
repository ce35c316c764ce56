global using Platform.Deterministic.Assets;
global using Platform.Deterministic.Frames;
global using Platform.Deterministic.Players;
global using Platform.Deterministic.Storage;
global using Platform.Deterministic.Systems;
global using Platform.FixedPoint;
