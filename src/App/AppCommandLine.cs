/*
 * Defines the game's command-line options, rejects bad values and bad combinations, and turns a
 * clean parse into an AppOptions. Checks sit at two levels: parsers and validators on a single
 * option look at its own value, and a validator on the root command looks at options that depend
 * on each other. Both report through AddError, so the caller must find ParseResult.Errors empty
 * before it calls Options.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace App;

/// <summary>The game's command line: its options, the checks on their values, and what they ask for.</summary>
/// <remarks>Every bad value is a parse error, so nothing runs (no window, no save touched) when one is given.</remarks>
public sealed class AppCommandLine
{
    /// <summary>
    /// The dollar sign before the brace is printed as it stands, so the help shows the environment
    /// variable in shell style.
    /// </summary>
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = $"Folder of the save file (default: the user's data folder, or ${AppIdentity.Game.DataEnvironmentVariable})",
    };

    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window" };

    /// <summary>
    /// Nullable so that an absent option stays apart from a number: null reaches AppOptions as no
    /// frame limit given.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Run this many frames, then quit as a player would",
        CustomParser = ParseFrames,
    };

    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the canvas as a PNG at the last frame" };

    private readonly Option<bool> _fps = new("--fps") { Description = "Show the frame rate" };

    private readonly Option<string?> _layoutFile = new("--layout-file")
    {
        Description = "Keep the canvas rectangles of tappable controls in this file (for tests)",
    };

    private readonly Option<bool> _profile = new("--profile") { Description = "Log where frame time goes once a second (window only)" };

    private readonly Option<bool> _noSpriteCache = new("--no-sprite-cache")
    {
        Description = "Draw pictures shape by shape every frame instead of from baked textures (to compare drawing cost)",
    };

    private readonly Option<string?> _unbakedScreenshot = new("--screenshot-unbaked")
    {
        Description = "With --screenshot, also save the same last frame drawn shape by shape (to compare the baked pictures)",
    };

    /// <summary>
    /// Has three outcomes: absent gives null and the game plays, bare --restore gives a request
    /// without a number, and --restore 2 gives a request for backup 2. The arity of zero or one is
    /// what lets the bare form through.
    /// </summary>
    private readonly Option<RestoreRequest?> _restore = new("--restore")
    {
        Description = "List the backups of the save, or with a number bring that one back (1 is the newest), then exit",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseRestore,
    };

    public AppCommandLine()
    {
        RequirePath(_dataDir, "a folder");
        RequirePath(_screenshot, "a PNG file");
        RequirePath(_layoutFile, "a file");
        RequirePath(_unbakedScreenshot, "a PNG file");
        // An option must be listed here to be recognised; one that is only declared as a field
        // would be refused as an unknown argument.
        Command = new RootCommand("Good & Evil Tycoon: an idle tycoon game.") { _dataDir, _headless, _frames, _screenshot, _fps, _layoutFile, _profile, _noSpriteCache, _unbakedScreenshot, _restore };
        // Runs on the whole command, because these rules need more than one option's result.
        Command.Validators.Add(result =>
        {
            // Looks at the value as well as the presence, so --headless false together with
            // --screenshot is accepted.
            if (result.GetResult(_headless) is not null && result.GetValue(_headless) && result.GetResult(_screenshot) is not null)
            {
                result.AddError("--screenshot needs the window; it cannot be used with --headless.");
            }
            if (result.GetResult(_unbakedScreenshot) is not null && result.GetResult(_screenshot) is null)
            {
                result.AddError("--screenshot-unbaked is saved beside --screenshot; give both.");
            }
        });
    }

    /// <summary>
    /// Public so that the caller can attach the action that runs once the parse has no errors.
    /// </summary>
    public RootCommand Command { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Command.Parse(args);

    /// <summary>What a command line without errors asks for.</summary>
    public AppOptions Options(ParseResult result) => new(
        result.GetValue(_dataDir),
        result.GetValue(_headless),
        result.GetValue(_frames),
        result.GetValue(_screenshot),
        result.GetValue(_fps),
        result.GetValue(_layoutFile),
        result.GetValue(_profile))
    {
        Restore = result.GetValue(_restore),
        SpriteCache = !result.GetValue(_noSpriteCache),
        UnbakedScreenshotPath = result.GetValue(_unbakedScreenshot),
    };

    private static int? ParseFrames(ArgumentResult result)
    {
        // A missing value becomes an empty string, which fails the parse below and ends in the
        // same error as a bad one.
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // Digits only: no sign, no fraction, no spaces, and no number past what a frame counter holds.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
        {
            return frames;
        }
        result.AddError($"--frames takes a whole number of frames from 1 to {int.MaxValue}, not '{token}'.");
        // Only a placeholder: the error just added keeps the caller from using the value.
        return null;
    }

    private static RestoreRequest? ParseRestore(ArgumentResult result)
    {
        // No token means the bare option, which asks for the list; this must come before the last
        // token is read, since indexing an empty list would throw.
        if (result.Tokens.Count == 0)
        {
            return new RestoreRequest(null);
        }
        var token = result.Tokens[^1].Value;
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0)
        {
            return new RestoreRequest(number);
        }
        result.AddError($"--restore takes the number of a backup from its list (1 is the newest), not '{token}'. Run with --restore alone to see the list.");
        return null;
    }

    /// <summary>
    /// Adds a check that refuses an empty or blank path, as a shell passes for an unset variable in
    /// quotes. For --data-dir "" the message starts: --data-dir needs a folder. Whether the path
    /// exists is not checked here.
    /// </summary>
    private static void RequirePath(Option<string?> option, string what) =>
        option.Validators.Add(result =>
        {
            for (var i = 0; i < result.Tokens.Count; i++)
            {
                if (string.IsNullOrWhiteSpace(result.Tokens[i].Value))
                {
                    result.AddError($"{option.Name} needs {what}; it was given an empty path.");
                }
            }
        });
}
