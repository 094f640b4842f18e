using Engine.Audio;

namespace Game.Presentation;

/// <summary>The short effects, in the voices of the music. Each is loud enough to be felt, never sharp.</summary>
internal static class EffectClips
{
    /// <summary>A purchase: two bubbles popping a fifth apart.</summary>
    public static AudioClip Buy(string name)
    {
        var mix = new Mixdown(0.22f, loop: false);
        mix.Note(Instruments.Pop, 0f, Hz("G5"), 0.03f);
        mix.Note(Instruments.Pop, 0.06f, Hz("D6"), 0.05f);
        return mix.ToClip(name, 0.6f);
    }

    /// <summary>Income collected: two coins ringing on each other, with a rattle.</summary>
    public static AudioClip Coins(string name)
    {
        var mix = new Mixdown(0.5f, loop: false) { RoomLevel = 0.2f, RoomSize = 0.3f };
        mix.Note(Instruments.Coin, 0f, Hz("B6"), 0.02f);
        mix.Note(Instruments.Coin, 0.075f, Hz("E7"), 0.02f, 0.9f);
        mix.Hit(DrumKind.Shaker, 0.01f, 0.4f);
        return mix.ToClip(name, 0.55f);
    }

    /// <summary>A milestone reached: a bell arpeggio up to the octave over a soft chord.</summary>
    public static AudioClip LevelUp(string name)
    {
        var mix = new Mixdown(1.1f, loop: false) { RoomLevel = 0.35f, RoomSize = 0.5f };
        ReadOnlySpan<string> notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
        {
            mix.Note(Instruments.Bell, i * 0.065f, Hz(notes[i]), 0.05f, 0.8f + 0.05f * i);
        }
        mix.Note(Instruments.Keys, 0.26f, Hz("C4"), 0.3f, 0.5f);
        mix.Note(Instruments.Keys, 0.26f, Hz("E4"), 0.3f, 0.5f);
        mix.Note(Instruments.Keys, 0.26f, Hz("G4"), 0.3f, 0.5f);
        return mix.ToClip(name, 0.65f);
    }

    /// <summary>A tap on the hero: a small, soft tick that does not tire when repeated fast.</summary>
    public static AudioClip Tap(string name)
    {
        var mix = new Mixdown(0.08f, loop: false);
        mix.Note(Instruments.Pop, 0f, Hz("A5"), 0.01f, 0.8f);
        return mix.ToClip(name, 0.35f);
    }

    /// <summary>A bird flying over: three quick chirps.</summary>
    public static AudioClip Bird(string name)
    {
        var mix = new Mixdown(0.4f, loop: false) { RoomLevel = 0.15f, RoomSize = 0.3f };
        mix.Note(Instruments.Chirp, 0f, Hz("E7"), 0.03f);
        mix.Note(Instruments.Chirp, 0.09f, Hz("G7"), 0.025f, 0.8f);
        mix.Note(Instruments.Chirp, 0.17f, Hz("D7"), 0.05f, 0.9f);
        return mix.ToClip(name, 0.45f);
    }

    /// <summary>A parcel landing and opening: a soft thump, then a little "ta-da".</summary>
    public static AudioClip Parcel(string name)
    {
        var mix = new Mixdown(0.9f, loop: false) { RoomLevel = 0.25f, RoomSize = 0.4f };
        mix.Hit(DrumKind.Kick, 0f, 0.7f);
        mix.Hit(DrumKind.Brush, 0f, 0.5f);
        mix.Note(Instruments.Pop, 0.12f, Hz("C6"), 0.03f, 0.6f);
        mix.Note(Instruments.Bell, 0.2f, Hz("G5"), 0.05f, 0.8f);
        mix.Note(Instruments.Bell, 0.3f, Hz("C6"), 0.2f, 0.9f);
        return mix.ToClip(name, 0.6f);
    }

    /// <summary>A promotion: a short brass fanfare landing on a full chord.</summary>
    public static AudioClip Promotion(string name)
    {
        var mix = new Mixdown(1.5f, loop: false) { RoomLevel = 0.3f, RoomSize = 0.55f };
        mix.Note(Instruments.Brass, 0f, Hz("G4"), 0.09f, 0.8f);
        mix.Note(Instruments.Brass, 0.12f, Hz("C5"), 0.09f, 0.85f);
        mix.Note(Instruments.Brass, 0.24f, Hz("E5"), 0.09f, 0.9f);
        ReadOnlySpan<string> chord = ["C4", "E4", "G4", "C5", "G5"];
        for (var i = 0; i < chord.Length; i++)
        {
            mix.Note(Instruments.Brass, 0.36f, Hz(chord[i]), 0.6f, 0.75f);
        }
        mix.Hit(DrumKind.OpenHat, 0.36f, 0.5f, 0.3f);
        mix.Hit(DrumKind.Kick, 0.36f, 0.6f);
        return mix.ToClip(name, 0.7f);
    }

    /// <summary>A reincarnation: a wash that swells and opens, crowned by a bell chord.</summary>
    public static AudioClip Reincarnation(string name)
    {
        var mix = new Mixdown(2.6f, loop: false) { RoomLevel = 0.5f, RoomSize = 0.85f, EchoDelay = 0.21f, EchoFeedback = 0.35f };
        ReadOnlySpan<string> wash = ["C3", "G3", "E4", "B4"];
        for (var i = 0; i < wash.Length; i++)
        {
            mix.Note(Instruments.Swell, 0f, Hz(wash[i]), 1.1f, 0.8f);
        }
        ReadOnlySpan<string> chime = ["C5", "E5", "G5", "B5", "D6", "G6"];
        for (var i = 0; i < chime.Length; i++)
        {
            mix.Note(Instruments.Bell, 0.8f + i * 0.08f, Hz(chime[i]), 0.1f, 0.7f);
        }
        return mix.ToClip(name, 0.7f);
    }

    private static float Hz(string note) => Pitch.Hz(Pitch.Midi(note));
}
