using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>
/// Makes a file impossible for this process to write until disposed: a read-only mode for a normal user, and the
/// immutable attribute for root, whom modes do not stop.
/// </summary>
internal sealed class WriteProtection : IDisposable
{
    private readonly string _path;
    private readonly FileAttributes _attributes;

    public WriteProtection(string path)
    {
        _path = path;
        _attributes = File.GetAttributes(path);
        File.SetAttributes(path, _attributes | FileAttributes.ReadOnly);
        if (Environment.UserName == "root")
        {
            Chattr("+i");
        }
    }

    public void Dispose()
    {
        if (Environment.UserName == "root")
        {
            Chattr("-i");
        }
        File.SetAttributes(_path, _attributes);
    }

    private void Chattr(string flag)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, _path]) { RedirectStandardError = true })!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {flag} {_path} failed: {error}");
    }
}
