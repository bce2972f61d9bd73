/*
 * Voices and streams enter a list when they are created, and engine commands reach Raylib through
 * them. Update has to be called regularly while sound plays, because looping sounds are restarted
 * there and streamed music gets its next samples there. A voice leaves its list through Release,
 * which stops playback before its Raylib handle is unloaded. Dispose tears down in dependency
 * order: voices, streams, the decoded sounds that voices borrow from, then the audio device.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Platform.Headless;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>
/// Sound through Raylib's audio device. Short clips are decoded whole once and played through aliases (so one
/// clip can sound several times at once); long clips stream from their file, one stream per voice. The engine
/// keeps playback state itself; this device only follows it. The machine's master volume stays at 1: the engine
/// scales the game's voices itself.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Log _log;
    private readonly List<Voice> _voices = [];
    /// <summary>
    /// The device owns these sounds. Clips and voices hold only copies of the handle, and a sound
    /// stays loaded until Dispose, even when no voice uses it.
    /// </summary>
    private readonly List<Sound> _decoded = [];
    private readonly List<RaylibAudioStream> _streams = [];

    private RaylibAudioDevice(Log log) => _log = log;

    public bool IsSilent => false;

    /// <summary>Opens the machine's audio device; where none opens, a silent device that keeps the same state.</summary>
    public static IAudioDevice OpenOrSilent(Log log)
    {
        // Raylib's call returns no result, so success has to be asked for separately.
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice(log);
        log.Warning("No audio device opened; the game plays silently.");
        return new SilentAudioDevice();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // A short clip is decoded here on its first voice, so that call pays for the file load;
        // later voices reuse the result.
        Voice voice = clip.IsStreamed ? new MusicVoice(this, clip) : new SoundVoice(this, DecodedSound(clip));
        _voices.Add(voice);
        return voice;
    }

    public IAudioStream CreateStream(int sampleRate, int channels)
    {
        // The callback lets the stream take itself off the list, so Dispose does not meet it
        // again.
        var stream = new RaylibAudioStream(sampleRate, channels, s => _streams.Remove(s));
        _streams.Add(stream);
        return stream;
    }

    public void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
            _voices[i].Update();
    }

    public void Dispose()
    {
        // Loops over a copy, because Release removes the voice from _voices and changing a list
        // during foreach throws.
        foreach (var voice in _voices.ToArray())
            voice.Release();
        foreach (var stream in _streams.ToArray())
            stream.Release();
        // Must follow the voices: their aliases share the sample data freed here.
        foreach (var sound in _decoded)
            Raylib.UnloadSound(sound);
        _decoded.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound DecodedSound(AudioClip clip)
    {
        if (clip.DeviceHandle is Sound sound)
            return sound;
        sound = Raylib.LoadSound(clip.FilePath);
        if (!Raylib.IsSoundValid(sound))
            _log.Warning($"Sound '{clip.Name}' could not be decoded; it plays silently.");
        // A sound that failed to decode is stored too, so the file is not read again and the
        // warning appears once per clip.
        clip.DeviceHandle = sound;
        _decoded.Add(sound);
        return sound;
    }

    private abstract class Voice(RaylibAudioDevice device) : IAudioVoice
    {
        /// <summary>
        /// These flags record the last command, not what is audible: a sound that runs out by
        /// itself leaves Playing true.
        /// </summary>
        protected bool Playing;
        protected bool Paused;
        protected bool Looping;

        public abstract void Play(float fromSeconds);

        public abstract void Stop();

        public abstract void Pause();

        public abstract void Resume();

        public abstract void SetVolume(float volume);

        public abstract void SetPitch(float pitch);

        public virtual void SetLooping(bool looping) => Looping = looping;

        public virtual void Update() { }

        public virtual void Release()
        {
            // Runs the subclass's Stop, which needs a loaded handle; overrides therefore call
            // base.Release first and unload afterwards.
            Stop();
            device._voices.Remove(this);
        }
    }

    // Raylib cannot start a decoded sound part-way, so a sound always starts from its beginning.
    private sealed class SoundVoice(RaylibAudioDevice device, Sound decoded) : Voice(device)
    {
        /// <summary>
        /// An alias shares the samples but has its own position, volume and pitch. An undecodable
        /// sound gets no alias, and _valid keeps it away from Raylib.
        /// </summary>
        private readonly Sound _sound = Raylib.IsSoundValid(decoded) ? Raylib.LoadSoundAlias(decoded) : decoded;
        private readonly bool _valid = Raylib.IsSoundValid(decoded);

        public override void Play(float fromSeconds)
        {
            (Playing, Paused) = (true, false);
            if (_valid)
                Raylib.PlaySound(_sound);
        }

        public override void Stop()
        {
            (Playing, Paused) = (false, false);
            if (_valid)
                Raylib.StopSound(_sound);
        }

        public override void Pause()
        {
            Paused = true;
            if (_valid)
                Raylib.PauseSound(_sound);
        }

        public override void Resume()
        {
            Paused = false;
            if (_valid)
                Raylib.ResumeSound(_sound);
        }

        public override void SetVolume(float volume)
        {
            if (_valid)
                Raylib.SetSoundVolume(_sound, volume);
        }

        public override void SetPitch(float pitch)
        {
            if (_valid)
                Raylib.SetSoundPitch(_sound, pitch);
        }

        // Decoded sounds do not loop by themselves.
        public override void Update()
        {
            // Raylib reports a paused sound as not playing, so without the Paused check a paused
            // loop would restart. The restart waits for the next Update: at 60 updates a second,
            // the gap can reach about 17 ms.
            if (_valid && Playing && !Paused && Looping && !Raylib.IsSoundPlaying(_sound))
                Raylib.PlaySound(_sound);
        }

        public override void Release()
        {
            base.Release();
            if (_valid)
                Raylib.UnloadSoundAlias(_sound);
        }
    }

    private sealed class MusicVoice(RaylibAudioDevice device, AudioClip clip) : Voice(device)
    {
        /// <summary>
        /// Not readonly, because Music is a struct and SetLooping writes to its field.
        /// </summary>
        private Music _music = Raylib.LoadMusicStream(clip.FilePath);

        private bool Valid => Raylib.IsMusicValid(_music);

        public override void Play(float fromSeconds)
        {
            (Playing, Paused) = (true, false);
            if (!Valid)
                return;
            Raylib.PlayMusicStream(_music);
            // With 12.5 the stream starts and then jumps to 12.5 seconds; with 0 there is no seek,
            // and a stream that was stopped begins at its start.
            if (fromSeconds > 0f)
                Raylib.SeekMusicStream(_music, fromSeconds);
        }

        public override void Stop()
        {
            (Playing, Paused) = (false, false);
            if (Valid)
                Raylib.StopMusicStream(_music);
        }

        public override void Pause()
        {
            Paused = true;
            if (Valid)
                Raylib.PauseMusicStream(_music);
        }

        public override void Resume()
        {
            Paused = false;
            if (Valid)
                Raylib.ResumeMusicStream(_music);
        }

        public override void SetVolume(float volume)
        {
            if (Valid)
                Raylib.SetMusicVolume(_music, volume);
        }

        public override void SetPitch(float pitch)
        {
            if (Valid)
                Raylib.SetMusicPitch(_music, pitch);
        }

        public override void SetLooping(bool looping)
        {
            base.SetLooping(looping);
            // Raylib reads this flag from the struct passed to each UpdateMusicStream call, so a
            // change takes effect even during playback.
            _music.Looping = looping;
        }

        public override void Update()
        {
            // Refills the stream's buffers; if calls come too rarely, the music stutters.
            if (Valid && Playing && !Paused)
                Raylib.UpdateMusicStream(_music);
        }

        public override void Release()
        {
            base.Release();
            if (Valid)
                Raylib.UnloadMusicStream(_music);
        }
    }
}
