/*
 * Drives audio sources on a headless host in quarter-second frames and compares what a source
 * reports with what the silent device's voices were told. A typical test builds a source through
 * MakeSource, starts it, advances time with Step, and then checks Time and IsPlaying against the
 * entries in t.Backend.Audio.Voices. Playback moves on when the test steps the host, so results
 * don't depend on a real clock. The clip loading test instead writes a sound file to a temporary
 * folder and reads it back through the host's resources.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using TestSupport;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// A quarter has an exact float value, so sums such as 0.25 and 0.5 can be compared without a
    /// tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>
    /// The frame count is length / pitch / Frame: one second at pitch 2 takes 0.5 s of stepping, so
    /// 2 frames, and at pitch 0.5 it takes 2 s, so 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 2)]
    [InlineData(0.5f, 8)]
    public void The_silent_backend_reports_playing_for_exactly_the_clip_length(float pitch, int frames)
    {
        using var t = new TestHost();
        var source = MakeSource(t, lengthSeconds: 1f);
        source.Pitch = pitch;
        source.Play();

        // Stops one frame short of the end. At pitch 2 that leaves one pass, where Time is 1 *
        // 0.25 * 2 = 0.5.
        for (var i = 1; i < frames; i++)
        {
            t.Step(Frame);
            Assert.True(source.IsPlaying, $"frame {i}");
            Assert.Equal(i * Frame * pitch, source.Time, 4);
        }

        // This frame reaches the end of the clip, where Time goes back to 0 instead of resting at
        // the clip length.
        t.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The finished voice is still listed, and its play count of 1 shows that it was not
        // started again.
        var voice = Assert.Single(t.Backend.Audio.Voices);
        Assert.False(voice.IsPlaying);
        Assert.Equal(1, voice.PlayCount);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_its_time_wraps()
    {
        using var t = new TestHost();
        var source = MakeSource(t, lengthSeconds: 1f);
        source.Loop = true;
        source.Play();

        // Five frames make 1.25 s, which wraps to 0.25 in a clip of one second.
        t.Step(5, Frame);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 4);
        Assert.True(t.Backend.Audio.Voices[0].IsLooping);
    }

    [Fact]
    public void A_delayed_play_counts_as_playing_and_starts_the_device_after_the_delay()
    {
        using var t = new TestHost();
        var source = MakeSource(t, lengthSeconds: 0.5f);
        t.Host.Time.TimeScale = 0f; // sound keeps real time
        source.PlayDelayed(0.5f);

        // The 0.5 s delay takes two frames. After the first, the source already counts as playing
        // although no voice exists yet.
        t.Step(Frame);
        Assert.True(source.IsPlaying);
        Assert.Empty(t.Backend.Audio.Voices);
        t.Step(Frame);
        Assert.True(t.Backend.Audio.Voices[0].IsPlaying);
        // Two more frames cover the 0.5 s clip, counted from the delayed start and not from the
        // PlayDelayed call.
        t.Step(2, Frame);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_and_the_listener_pauses_every_source()
    {
        using var t = new TestHost();
        var source = MakeSource(t, lengthSeconds: 2f);
        var listener = source.GameObject.AddComponent<AudioListener>();
        source.Play();
        t.Step(Frame);

        source.Pause();
        t.Step(4, Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);
        source.UnPause();
        // The two pauses differ in what the source reports: its own Pause makes IsPlaying false,
        // while the listener's leaves it true and only holds the voice and the time.
        listener.Pause = true;
        t.Step(4, Frame);
        Assert.True(source.IsPlaying);
        Assert.True(t.Backend.Audio.Voices[0].IsPaused);
        Assert.Equal(0.25f, source.Time);

        listener.Pause = false;
        t.Step(Frame);
        Assert.Equal(0.5f, source.Time);
        Assert.False(t.Backend.Audio.Voices[0].IsPaused);
    }

    [Fact]
    public void Volume_mute_and_a_fade_reach_the_device()
    {
        using var t = new TestHost();
        var source = MakeSource(t, lengthSeconds: 5f);
        source.Volume = 0f;
        source.Play();
        // The fade must be unscaled because the time scale is set to 0 below. Two of its four
        // frames bring it halfway, to 0.4.
        source.VolumeTo(0.8f, 1f).SetEase(Ease.Linear).SetUnscaled();
        t.Host.Time.TimeScale = 0f;

        t.Step(2, Frame);
        var voice = t.Backend.Audio.Voices[0];
        Assert.Equal(0.4f, voice.Volume, 4);
        // Muting reaches the voice at once, with no step in between, and leaves the fade free to
        // finish at 0.8 afterwards.
        source.Mute = true;
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;
        t.Step(2, Frame);

        Assert.Equal(0.8f, voice.Volume, 4);
    }

    [Fact]
    public void The_master_volume_scales_each_voice_as_it_plays_and_gives_back_each_own_volume()
    {
        using var t = new TestHost();
        var mixer = AudioMixer.Of(t.Host);
        var source = MakeSource(t, lengthSeconds: 5f);
        source.Volume = 0.5f;
        mixer.MasterVolume = 0.5f;
        source.Play();
        // The source's own voice gets 0.5 * 0.5 = 0.25. The one-shot also takes its scale: 0.5 *
        // 0.8 * 0.5 = 0.2.
        source.PlayOneShot(new AudioClip("pop", "", 1f, 1, 44100), volumeScale: 0.8f);
        var (own, oneShot) = (t.Backend.Audio.Voices[0], t.Backend.Audio.Voices[1]);
        Assert.Equal((0.25f, 0.2f), (own.Volume, oneShot.Volume));

        mixer.MasterVolume = 0f;
        Assert.Equal((0f, 0f), (own.Volume, oneShot.Volume));
        // Changed while the master is 0, so the device stays silent, but the new value must be
        // remembered: it shows once the master returns, and the one-shot follows it to 1 * 0.8.
        source.Volume = 1f;
        Assert.Equal(0f, own.Volume);
        mixer.MasterVolume = 1f;

        Assert.Equal((1f, 0.8f), (own.Volume, oneShot.Volume));
    }

    [Fact]
    public void Sources_added_and_removed_at_run_time_stop_with_their_object()
    {
        using var t = new TestHost();
        var host = new GameObject(t.Host, "Sound");
        var music = host.AddComponent<AudioSource>();
        music.Clip = new AudioClip("music", "", 60f, 2, 44100);
        music.Play();
        var effect = host.AddComponent<AudioSource>();
        effect.Clip = new AudioClip("click", "", 0.2f, 1, 44100);
        effect.PlayOneShot(new AudioClip("pop", "", 0.5f, 1, 44100));
        t.Step(Frame);
        Assert.Equal(2, t.Backend.Audio.Voices.Count);
        Assert.False(effect.IsPlaying); // one-shots are not the source's own clip

        // The music lasts 60 s, so its voice can only disappear through the destroy; the 0.5 s
        // one-shot runs out during these frames.
        music.Destroy();
        t.Step(3, Frame);

        Assert.Empty(t.Backend.Audio.Voices);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("click.wav", 0.5f, 1, 22050)]
    [InlineData("theme.ogg", 90f, 2, 44100)]
    public void Clips_load_from_the_sound_folder_with_their_length(string file, float lengthSeconds, int channels, int sampleRate)
    {
        var content = Directory.CreateTempSubdirectory("sound-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "Sound"));
            var path = Path.Combine(content, "Sound", file);
            var frames = (int)(lengthSeconds * sampleRate);
            if (file.EndsWith(".wav"))
                AudioFiles.WriteWav(path, sampleRate, channels, frames);
            else
                AudioFiles.WriteOgg(path, sampleRate, channels, frames);
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes the folder it reads from.
            using var t = new TestHost(contentFolder: content);

            var clip = t.Host.Resources.Load<AudioClip>("Sound/" + Path.GetFileNameWithoutExtension(file))!;

            Assert.Equal(lengthSeconds, clip.LengthSeconds, 4);
            Assert.Equal((channels, sampleRate), (clip.Channels, clip.SampleRate));
            Assert.Equal(lengthSeconds > AudioClip.StreamAboveSeconds, clip.IsStreamed);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Gives a source with a mono clip of the given length that is not yet playing, so a test can
    /// set pitch, loop or volume before it starts.
    /// </summary>
    private static AudioSource MakeSource(TestHost t, float lengthSeconds)
    {
        var source = new GameObject(t.Host, "Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("clip", "", lengthSeconds, 1, 44100);
        return source;
    }
}
