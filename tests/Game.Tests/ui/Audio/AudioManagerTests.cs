/*
 * Checks which sounds can be heard as switches, an ad and fades act on GameAudioManager. The
 * constructor builds three sources named after their sounds and makes Music the looping
 * background. Heard then lists the sources that play unmuted, and the tests compare that text,
 * moving time on with host.Pass where a fade is under way.
 */
namespace Zestra.Tests.UI;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameAudioManager audio;

    public AudioManagerTests()
    {
        var node = new Node("Audio", Sound("Music"), Sound("Other music"), Sound("Coin"));
        audio = new GameAudioManager { loopBgm = node.Children[0].Get<AudioSource>() };
        Stage.Add(node.With(audio));

        // The samples are all zero, which suffices because Heard goes by IsPlaying and Mute.
        static Node Sound(string name) =>
            new Node(name).With(new AudioSource { Clip = new AudioClip(name, new short[Mixer.SampleRate]) });
    }

    private string Heard => string.Join(' ', Stage.FindAll<AudioSource>()
        .Where(source => source is { IsPlaying: true, Mute: false })
        .Select(source => source.Node.Name));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, true, "Music Coin")]
    [InlineData(true, false, "Music")]
    [InlineData(false, true, "Coin")]
    [InlineData(false, false, "")]
    public void Music_and_effects_each_obey_their_own_switch_on_every_path(bool music, bool effects, string expected)
    {
        (audio.SoundSwitch, audio.EffectSwitch) = (music, effects);
        Action<string>[] paths =
        [
            name => audio.PlaySingleAudio(name), name => audio.PlayMultipleAudio(name), name => audio.PlayAudioIgnorePause(name),
            name => audio.PlaySingleLoopAudio(name), audio.InterruptPlaySingleAudio, audio.PlayRandomPitchAudio,
        ];

        foreach (var play in paths)
        {
            play("Coin");
            Assert.Equal(expected, Heard);
            // Coin is stopped so that the next path cannot pass on the sound of the one before.
            audio.StopSingleLoopAudio("Coin");
            Assert.DoesNotContain("Coin", Heard);
        }
    }

    [Fact]
    public void Ten_plays_overlap_the_eleventh_is_dropped_and_the_switch_silences_all()
    {
        for (var i = 0; i < 11; i++)
        {
            audio.PlayMultipleAudio("Coin");
        }

        Assert.Equal(10, Heard.Split(' ').Count(name => name == "Coin"));
        // The command flips the effect switch, which has to silence the ten copies already
        // playing.
        audio.EffectSwitchCommand.Execute();
        Assert.Equal("Music", Heard);
    }

    [Fact]
    public void An_ad_silences_all_and_its_end_restores_what_the_switches_say()
    {
        audio.SoundSwitch = false;
        audio.ADMuteAllAudio();
        audio.PlaySingleAudio("Coin");
        Assert.Equal("", Heard);

        audio.ADOpenAllAudio();
        // Coin was started during the ad, so it must have kept playing muted to be heard now;
        // Music stays out because its switch is off.
        Assert.Equal("Coin", Heard);
    }

    [Fact]
    public void A_swell_rises_holds_and_dies_away()
    {
        audio.FadeInOutAudio(inDuration: 0.2f, outDuration: 0.2f, waitTime: 0.2f, "Coin");
        var coin = Stage.Find("Coin")!.Require<AudioSource>();
        Assert.Equal(0, coin.Volume);
        // Rise, hold and fall take 0.2 s each: 0.3 s is in the middle of the hold, and 0.7 s is
        // past the end at 0.6.
        host.Pass(0.3f);
        Assert.Equal(("Music Coin", 1), (Heard, coin.Volume));

        host.Pass(0.4f);
        Assert.Equal("Music", Heard);
    }

    [Fact]
    public void A_fade_hands_over_to_the_other_music_at_the_music_volume()
    {
        audio.FadeBgm(1, "Other music");
        host.Pass(0.5f);
        // Halfway through the one-second fade the volume is half of the music's 0.5.
        Assert.Equal(0.25f, audio.loopBgm!.Volume, 0.02f);

        host.Pass(0.6f);
        Assert.Equal(("Other music", "Other music", 0.5f), (Heard, audio.loopBgm.Node.Name, audio.loopBgm.Volume));
    }
}
