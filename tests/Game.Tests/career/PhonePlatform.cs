/*
 * Identifies itself as Android and reports failure for every link.
 */
using Engine.Platform;

namespace Game.Tests.Career;

internal sealed class PhonePlatform : IPlatform
{
    public string Identity => "android";

    public bool OpenUrl(string url) => false;
}
