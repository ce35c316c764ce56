global using Platform.Deterministic.Frames;
global using Platform.Deterministic.Sessions;
