/*
 * Drives the audio manager by event cues and direct calls, and checks which sounds start, on which
 * channels and at what volume. The game lists started sounds in Sounds, while Music and
 * BusyChannels read the manager's static sources. Cue dispatches an event and steps one frame, and
 * longer fades are passed by stepping seconds.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class AudioTests : IDisposable
{
    private const string Rewind = "sfx_huisu", Click = "ui_button_lick";

    private readonly HeadlessGame game = HeadlessGame.WithStage();

    private static SoundSource Music => AudioManager.musicAudioSource!;

    private static int[] BusyChannels =>
        [.. AudioManager.audioSources.Index().Where(pair => pair.Item.IsPlaying).Select(pair => pair.Index)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_cue_that_names_a_sound_plays_a_different_one()
    {
        // Cues are found by reflection, so a new sound constant is picked up by itself and the
        // count of 14 below has to follow.
        var cues = typeof(EventBusConstant).GetFields().Select(field => (string)field.GetValue(null)!)
            .Where(name => name.StartsWith("Audio_") && !name.Contains("Stop") && !name.Contains("STATE")).ToList();

        cues.ForEach(Cue);

        Assert.Equal(14, cues.Count);
        Assert.Equal(14, game.Sounds.Distinct().Count());
    }

    [Fact]
    public void Music_fades_in_fades_out_with_its_switch_and_waits_for_the_next_cue()
    {
        Cue(EventBusConstant.Audio_Background);
        Assert.InRange(Music.Volume, 0, 0.1f);
        game.StepSeconds(5);
        Assert.Equal((true, 1f), (Music.IsPlaying, Music.Volume));

        // The fade-out is still sounding after 0.9 seconds. The cue sent while the switch is off
        // is dropped and not remembered, so switching on again stays silent.
        DataBase.System.MusicOn = false;
        game.StepSeconds(0.9);
        Assert.True(Music.IsPlaying);
        Cue(EventBusConstant.Audio_Background);
        DataBase.System.MusicOn = true;
        game.StepSeconds(2);
        Assert.False(Music.IsPlaying);

        // The last cue must win over the fade-out that the stop has begun.
        Cue(EventBusConstant.Audio_Background);
        Cue(EventBusConstant.Audio_StopBackground);
        Cue(EventBusConstant.Audio_Background);
        game.StepSeconds(2);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void A_faded_change_of_music_lets_the_old_piece_end_first()
    {
        Cue(EventBusConstant.Audio_Background);
        AudioManager.PlayMusicFade(AssetStore.Get<SoundClip>(Rewind), loop: true, volume: 0.5f, fadeTime: 1);
        // Even with a fade time of 1, the new clip has not started after 4.9 seconds; by 6.1 it
        // plays at its own volume.
        game.StepSeconds(4.9);
        Assert.Equal(["home_bgm"], game.Sounds);
        game.StepSeconds(1.2);
        Assert.Equal((Rewind, 0.5f), (Music.Clip!.Name, Music.Volume));
    }

    [Fact]
    public void The_sound_switch_is_read_when_the_clip_is_ready_and_leaves_music_alone()
    {
        // No frame runs between this call and the switch going off, so the click must not be
        // heard.
        AudioManager.PlayAudio(Click);
        DataBase.System.SoundOn = false;
        Cue(EventBusConstant.Audio_Background);

        Assert.Equal(["home_bgm"], game.Sounds);
    }

    [Fact]
    public void Effects_reuse_their_channel_overflow_the_pool_and_stop_from_the_top()
    {
        Play(Click, Rewind);
        game.StepSeconds(10);
        // The clip returns to channel 1, where it played before, although channel 0 is free too.
        Play(Rewind);
        Assert.Equal([1], BusyChannels);

        Play([.. Enumerable.Repeat(Rewind, 10)]);
        AudioManager.StopAudio(Rewind);
        game.Step();

        // Two, one and ten starts make 13. Eleven were sounding and one was stopped, yet only
        // channels 0 to 8 are busy, so one start had no channel of its own.
        Assert.Equal(13, game.Sounds.Count);
        Assert.Equal(Enumerable.Range(0, 9), BusyChannels);
    }

    [Theory]
    [InlineData(0.09f, null), InlineData(0.1f, "1"), InlineData(0.5f, "2"), InlineData(3f, "3")]
    public void A_hit_sounds_by_the_highest_band_it_reaches(float power, string? band)
    {
        AudioManager.PlayNormalizedAudios(ResourceManager.Audio_Ball_With_Ball, [0.1f, 0.5f, 0.8f], power);
        game.Step();

        // The band is the last character of the sound's name. SingleOrDefault gives null for
        // silence and throws if a hit plays two sounds.
        Assert.Equal(band, game.Sounds.SingleOrDefault()?[^1..]);
    }

    private static void Play(params string[] names) =>
        Array.ForEach(names, name => AudioManager.PlayAudio(AssetStore.Get<SoundClip>(name)));

    private void Cue(string name)
    {
        EventBus.Dispatch(name);
        game.Step();
    }
}
