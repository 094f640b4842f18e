using Engine.Audio;

namespace Game.Presentation;

/// <summary>
/// The city's music: a sixteen-bar mystery-show groove in D minor at 100 beats a minute. An electric piano carries
/// the first eight bars, a whistle the second eight over piano stabs; a plucked bass, a soft pad, a quiet arpeggio
/// and a light beat run under both.
/// </summary>
internal static class MainTheme
{
    public const float Bpm = 100f;
    public const int Bars = 16;

    private static readonly string[] s_verse = ["Dm", "Bb", "Gm", "A", "Dm", "Bb", "Gm", "A"];
    private static readonly string[] s_bridge = ["F", "C", "Dm", "Bb", "Gm", "Dm", "Bb", "A7"];

    private const string Melody =
        "A4 - D5 - E5 F5 E5 D5 | F5 - - - D5 - Bb4 - | G4 - Bb4 D5 - C5 Bb4 A4 | C#5 - - - E5 - A4 - | " +
        "A4 - D5 - E5 F5 G5 A5 | Bb5 - A5 - G5 - F5 - | G5 - F5 E5 D5 - E5 F5 | E5 - - - C#5 - - -";

    private const string Whistled =
        "C5 - - - A4 - C5 - | E5 - - - G5 - E5 - | F5 - - - - - E5 D5 | D5 - - - - - . . | " +
        "Bb4 - D5 - G5 - - - | F5 - - - E5 - D5 - | D5 - C5 - Bb4 - D5 - | C#5 - - - - - . .";

    public static AudioClip Build(string name)
    {
        var mix = new Mixdown(Bars * 4 * 60f / Bpm, loop: true)
        {
            RoomLevel = 0.35f,
            RoomSize = 0.55f,
            EchoDelay = 0.75f * 60f / Bpm,
            EchoFeedback = 0.3f,
            EchoLevel = 0.22f,
        };
        var score = new Score(mix, Bpm);
        string[] all = [.. s_verse, .. s_bridge];

        score.Line(Instruments.Keys, Melody, 0.5f, velocity: 0.9f);
        score.Line(Instruments.Whistle, Whistled, 0.5f, atBeat: 32f, velocity: 0.85f);
        score.ChordLine(Instruments.Keys, s_bridge, 4f, ". 3+5+8 . . . 3+5+8 . .", 0.5f, 4, atBeat: 32f, velocity: 0.5f, gate: 0.5f);

        score.ChordLine(Instruments.PluckBass, s_verse, 4f, "R - . R R' - 5 -", 0.5f, 2, velocity: 0.9f, gate: 0.8f);
        score.ChordLine(Instruments.PluckBass, s_bridge, 4f, "R - . R 5 - R' 5", 0.5f, 2, atBeat: 32f, velocity: 0.9f, gate: 0.8f);
        score.Pads(Instruments.Pad, all, 4f, Pitch.Midi("F3"), velocity: 0.9f);
        score.ChordLine(Instruments.Pluck, all, 4f, "R 3 5 8 5 3 R 3 R 3 5 8 5 3 R 5", 0.25f, 4, velocity: 0.55f);

        const float end = Bars * 4f;
        score.Drums(DrumKind.Kick, "X.......X..x....", 0.25f, 0f, end, 0.7f);
        score.Drums(DrumKind.Snare, "....x.......x...", 0.25f, 0f, end - 1f, 0.55f, send: 0.15f);
        score.Drums(DrumKind.Clap, "....x.......x...", 0.25f, 32f, end - 4f, 0.35f, send: 0.2f);
        score.Drums(DrumKind.ClosedHat, "x.X.x.X.x.X.x.X.", 0.25f, 0f, end, 0.8f);
        score.Drums(DrumKind.Shaker, "..x...x...x...x.", 0.25f, 0f, 32f, 0.45f);
        score.Drums(DrumKind.OpenHat, "..............................x.", 0.25f, 32f, end, 0.4f);
        // A little snare run into the top of the loop.
        score.Drums(DrumKind.Snare, "oxxX", 0.25f, end - 1f, end, 0.5f, send: 0.15f);
        return mix.ToClip(name);
    }
}
