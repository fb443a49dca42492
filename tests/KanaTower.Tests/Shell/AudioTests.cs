/*
 * Checks how the hub's music control turns stored volumes into playback, changes tracks over time
 * and plays single effects and voices, and how the volume sliders feed back into it. Tests seed
 * the store through HubFixture, run a frame or open the system page, act, and then read the
 * sources or the events recorded by the host's audio. In voiceCoin, index 0 follows Music_Value, 1
 * follows SE_Value and 2 follows Voice_Value.
 */
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class AudioTests
{
    /// <summary>
    /// Seeds the music volume alone and runs one frame before handing out the control, along with
    /// the source that plays the music. Passing 0 means music off.
    /// </summary>
    static (HubFixture F, _04_MusicControl Music, AudioSource Source) Hub(float musicValue = 1f)
    {
        var f = new HubFixture(s => s.SetFloat("Music_Value", musicValue));
        f.Host.Frame();
        var music = f.Hub.MusicControl!;
        return (f, music, music.voiceCoin[0]!);
    }

    [Fact]
    public void The_sources_play_at_their_share_of_the_stored_volumes()
    {
        var f = new HubFixture(s => { s.SetFloat("Music_Value", 0.8f); s.SetFloat("SE_Value", 0.5f); s.SetFloat("Voice_Value", 0.3f); });
        f.Host.Frame();
        var m = f.Hub.MusicControl!;
        // The shares are 0.5 for music, 0.7 for effects and 1 for voices: 0.8 gives 0.4, 0.5 gives
        // 0.35, and 0.3 stays 0.3.
        Assert.Equal(0.4f, m.voiceCoin[0]!.Volume, 4);
        Assert.Equal(0.35f, m.voiceCoin[1]!.Volume, 4);
        Assert.Equal(0.3f, m.voiceCoin[2]!.Volume, 4);
    }

    /// <summary>A volume stored out of its slider's range (0 to 1) plays as the nearer end.</summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-3f, 0f)]
    public void A_volume_stored_out_of_range_plays_as_the_sliders_end(float stored, float playsAs)
    {
        // Builds a fresh hub with one value under all three keys. Comparing two such hubs, say 5
        // against 1, tests the limits without repeating each source's share.
        float[] Volumes(float v)
        {
            var f = new HubFixture(s => { s.SetFloat("Music_Value", v); s.SetFloat("SE_Value", v); s.SetFloat("Voice_Value", v); });
            f.Host.Frame();
            var sources = f.Hub.MusicControl!.voiceCoin;
            return [sources[0]!.Volume, sources[1]!.Volume, sources[2]!.Volume];
        }
        Assert.Equal(Volumes(playsAs), Volumes(stored));
    }

    [Fact]
    public void A_track_change_fades_out_in_ten_steps_waits_and_starts_the_new_track()
    {
        var (f, music, source) = Hub();
        music.MusicPlay(1, 0.3f);
        var volumes = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            f.Host.Advance(0.1);
            volumes.Add(source.Volume);
        }
        // Full music volume plays at 0.5, so each step of 0.1 seconds takes off 0.05. Rounding
        // hides the float error that builds up over the steps.
        Assert.Equal(new[] { 0.45f, 0.4f, 0.35f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f, 0.05f, 0f }, volumes.Select(v => MathF.Round(v, 3)));
        Assert.True(source.IsPaused);
        // Brackets the wait after the fade: 0.66 seconds is too early and 0.72 is enough. The 0.3
        // passed to MusicPlay is part of it, as the music-off test passes 0 and is done within
        // 0.42.
        f.Host.Advance(0.66);
        Assert.NotEqual("Music/Battle", source.Clip?.Path);
        f.Host.Advance(0.06);
        Assert.Equal("Music/Battle", source.Clip!.Path);
        // The new track starts at full share at once, with no fade in.
        Assert.Equal(0.5f, source.Volume);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void With_music_off_a_change_is_silent_and_takes_only_the_wait()
    {
        var (f, music, source) = Hub(0f);
        music.MusicPlay(2, 0);
        f.Host.Advance(0.42);
        Assert.Equal("Music/Tension", source.Clip!.Path);
        Assert.Equal(0f, source.Volume);
        // A pause event would mean that the fade had run, although there was nothing to hear.
        Assert.DoesNotContain(f.Host.Audio.Events, e => e.Kind == "pause");
    }

    [Fact]
    public void An_unknown_track_restarts_the_current_one()
    {
        var (f, music, source) = Hub();
        // The home track has already been started by now, so only the difference in play events
        // counts.
        var before = f.Host.Audio.Events.Count(e => e.Kind == "play");
        music.MusicPlay(5, 0);
        // Long enough for the one-second fade and the wait after it.
        f.Host.Advance(1.5);
        Assert.Equal("Music/Home", source.Clip!.Path);
        Assert.Equal(before + 1, f.Host.Audio.Events.Count(e => e.Kind == "play"));
    }

    [Fact]
    public void Effects_and_voices_play_once_by_name_and_a_missing_clip_plays_nothing()
    {
        var (f, music, _) = Hub();
        f.Host.Assets.Missing.Add("SE/Nothing");
        // Drops what was recorded while the hub started, so that Played holds only the calls
        // below.
        f.Host.Audio.Clear();
        music.SEPlay("Touch");
        music.SEPlay("Touch");
        music.VocalsPlay("GoJyuOn/1");
        music.SEPlay("Nothing");
        Assert.Equal(["SE/Touch", "SE/Touch", "Meow/GoJyuOn/1"], f.Host.Audio.Played);
        Assert.Single(f.Host.Game.Log.Lines, l => l.Contains("SE/Nothing"));
    }

    [Theory]
    [InlineData("Music_Slider", "Music_Value", 0, 0.6f, 0.3f)]
    [InlineData("SE_Slider", "SE_Value", 1, 0.5f, 0.35f)]
    [InlineData("Voice_Slider", "Voice_Value", 2, 0.25f, 0.25f)]
    public void A_volume_slider_sets_its_source_and_stores_its_value(string slider, string key, int source, float value, float volume)
    {
        var f = new HubFixture();
        f.Hub.isSystem_Page(true);
        f.Host.Frame();
        // Setting the value takes effect at once: the source and the store are checked with no
        // frame in between. The expected volume is the value times the source's share, such as 0.6
        // times 0.5 for music.
        f.Host.Game.Scene!.Find(slider)!.GetComponent<Slider>()!.Value = value;
        Assert.Equal(volume, f.Hub.MusicControl!.voiceCoin[source]!.Volume, 4);
        Assert.Equal(value, f.Store.GetFloat(key));
    }

    [Fact]
    public void The_sliders_open_at_the_stored_volumes()
    {
        var f = new HubFixture(s => s.SetFloat("SE_Value", 0.4f));
        f.Hub.isSystem_Page(true);
        Assert.Equal(0.4f, f.Host.Game.Scene!.Find("SE_Slider")!.GetComponent<Slider>()!.Value);
        // Music_Value was not seeded, yet its slider opens at 1 and not at the zero a bare store
        // gives for an unset key.
        Assert.Equal(1f, f.Host.Game.Scene!.Find("Music_Slider")!.GetComponent<Slider>()!.Value);
    }
}
