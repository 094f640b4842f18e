using Engine.Audio;

namespace Game.Presentation;

/// <summary>
/// The comics' music: eight warm, swung bars in C at 84 beats a minute. A flute sings over electric-piano
/// chords struck every two beats and a round two-feel bass, with brushes, a rim click and a soft kick.
/// </summary>
internal static class StoryTheme
{
    public const float Bpm = 84f;
    public const int Bars = 8;

    // Two beats a chord, so the turnaround of the seventh bar fits.
    private static readonly string[] s_chords =
    [
        "Fmaj7", "Fmaj7", "Em7", "Em7", "Dm7", "Dm7", "Cmaj7", "Cmaj7",
        "Bbmaj7", "Bbmaj7", "Am7", "Am7", "Dm7", "G7", "Cmaj7", "Cmaj7",
    ];

    private const string Melody =
        "A4 - C5 E5 - - D5 C5 | B4 - - - G4 - A4 B4 | C5 - A4 - F4 - A4 C5 | B4 - - - G4 - - . | " +
        "A4 - Bb4 D5 - - F5 - | E5 - - - C5 - D5 E5 | F5 - E5 D5 B4 - D5 - | C5 - - - - - . .";

    public static AudioClip Build(string name)
    {
        var mix = new Mixdown(Bars * 4 * 60f / Bpm, loop: true)
        {
            RoomLevel = 0.4f,
            RoomSize = 0.5f,
            EchoDelay = 0.5f * 60f / Bpm,
            EchoFeedback = 0.25f,
            EchoLevel = 0.18f,
        };
        var score = new Score(mix, Bpm) { Swing = 0.3f };

        score.Line(Instruments.Flute, Melody, 0.5f, velocity: 0.9f);
        score.Pads(Instruments.Keys, s_chords, 2f, Pitch.Midi("F3"), velocity: 0.45f);
        score.ChordLine(Instruments.UprightBass, s_chords, 2f, "R 5,", 1f, 2, velocity: 0.9f, gate: 0.85f);

        const float end = Bars * 4f;
        score.Drums(DrumKind.Kick, "X..x....", 0.5f, 0f, end, 0.6f);
        score.Drums(DrumKind.Brush, "..x...x.", 0.5f, 0f, end, 0.8f, send: 0.3f);
        score.Drums(DrumKind.Rim, ".......o", 0.5f, 0f, end, 0.6f, send: 0.2f);
        score.Drums(DrumKind.ClosedHat, "xoxoxoxo", 0.5f, 0f, end, 0.6f);
        return mix.ToClip(name);
    }
}
