using Engine.Audio;

namespace Engine.Tests.Audio;

public class AdsrTests
{
    private static readonly Adsr s_shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    [Theory]
    [InlineData(-0.1f, 1f, 0f)] // before the start
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)] // half way up
    [InlineData(0.1f, 1f, 1f)] // the peak
    [InlineData(0.3f, 1f, 0.5f)] // decayed to the sustain
    [InlineData(0.9f, 1f, 0.5f)] // held
    [InlineData(1.2f, 1f, 0.5f * 0.25f)] // half way through the release: a squared fall
    [InlineData(1.4f, 1f, 0f)] // released
    [InlineData(0.15f, 0.05f, 0.5f * 0.5625f)] // let go during the attack: falls from where it was
    public void The_gain_rises_decays_holds_and_falls_to_silence(float t, float held, float expected)
    {
        Assert.Equal(expected, s_shape.Gain(t, held), 4);
    }

    [Fact]
    public void A_pluck_with_no_sustain_dies_away_while_held_and_its_length_counts_the_release()
    {
        var pluck = new Adsr(0.01f, 0.3f, 0f, 0.1f);

        Assert.Equal(0f, pluck.Gain(0.5f, 2f));
        Assert.Equal(2.1f, pluck.Length(2f), 5);
    }
}
