namespace Engine.Hosting;

/// <summary>How the game names itself to the machine: its window title and where its data lives.</summary>
/// <param name="Title">The window's title.</param>
/// <param name="DataFolderName">The data folder's name under the XDG data home (Linux and other Unix systems).</param>
/// <param name="AppDataFolderName">The data folder's name under the local application data folder (Windows, macOS).</param>
/// <param name="DataEnvironmentVariable">Environment variable that points the data folder elsewhere.</param>
public sealed record GameIdentity(string Title, string DataFolderName, string AppDataFolderName, string DataEnvironmentVariable);
