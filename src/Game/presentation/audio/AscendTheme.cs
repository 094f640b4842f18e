using Engine.Audio;

namespace Game.Presentation;

/// <summary>
/// The reincarnation's music: eight airy bars in C with a lydian lift at 108 beats a minute. Bells climb two
/// octaves every bar under a whistled line, a choir swells, a sub bass holds the floor and a heartbeat kick with a
/// shaker keeps time. It is at its brightest from the first bar, since the sequence lets it play only seconds.
/// </summary>
internal static class AscendTheme
{
    public const float Bpm = 108f;
    public const int Bars = 8;

    private static readonly string[] s_chords = ["Cmaj7", "D/C", "Em7", "Fmaj7", "Am7", "G", "Fmaj7", "Gsus4"];

    private const string Melody = "E5 - G5 B5 | F#5 - A5 D6 | B5 - - G5 | A5 - C6 - | E6 - - C6 | D6 - B5 G5 | A5 - C6 E6 | D6 - - -";

    public static AudioClip Build(string name)
    {
        var mix = new Mixdown(Bars * 4 * 60f / Bpm, loop: true)
        {
            RoomLevel = 0.5f,
            RoomSize = 0.85f,
            EchoDelay = 0.75f * 60f / Bpm,
            EchoFeedback = 0.4f,
            EchoLevel = 0.3f,
        };
        var score = new Score(mix, Bpm);

        score.ChordLine(Instruments.Bell, s_chords, 4f, "R 3 5 7 R' 3' 5' 7' R'' 7' 5' 3' R' 7 5 3", 0.25f, 4, velocity: 0.5f);
        score.Line(Instruments.Whistle, Melody, 1f, velocity: 0.75f);
        score.Line(Instruments.Bell, Melody, 1f, velocity: 0.35f);
        score.Pads(Instruments.Choir, s_chords, 4f, Pitch.Midi("G3"));
        score.ChordLine(Instruments.SubBass, s_chords, 4f, "B - - -", 1f, 2, gate: 0.95f);

        const float end = Bars * 4f;
        score.Drums(DrumKind.Kick, "X.......x.......", 0.25f, 0f, end, 0.85f);
        score.Drums(DrumKind.Shaker, "xoxoxoxoxoxoxoxo", 0.25f, 0f, end, 0.4f);
        score.Drums(DrumKind.Clap, "............x...", 0.25f, 8f, end, 0.4f, send: 0.4f);
        score.Drums(DrumKind.OpenHat, "........x.......", 0.25f, 16f, end, 0.3f, send: 0.3f);
        return mix.ToClip(name);
    }
}
