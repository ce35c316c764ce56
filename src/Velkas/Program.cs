using Platform.Desktop;
using Platform.Scene.Storage;
using Velkas.Client.App.Debug;
using Velkas.Client.App.Launching;
using Velkas.Content;

// The first match needs them, and reading them takes a while: meanwhile the window opens and the menus start.
SimulationAssets.LoadInBackground();

string dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    AppInfo.ProductName);
using var log = new LogFile(Path.Combine(dataFolder, "Velkas.log"));
return DesktopHost.Run(AppInfo.ProductName, () => ContentCatalog.CreateStage(dataFolder));
