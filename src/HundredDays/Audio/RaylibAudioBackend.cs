/*
 * Runs one music stream and a bank of effect sounds on Raylib's device. An instance comes only
 * from TryOpen, once the device reports ready. PlayMusic loads the stream and Update then tops it
 * up from the clip's samples, so Update must be called regularly or the music runs dry; effects
 * are uploaded on first use and need no upkeep. The stream handle is valid only while streamLoaded
 * is true, and Dispose releases the sounds before the device.
 */
using HundredDays.Engine.Audio;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace HundredDays.Audio;

/// <summary>
/// Plays clips on the audio device. Effects are uploaded once per clip with a few aliases so the
/// same click can overlap itself; music is streamed from the clip's samples and wraps to loop.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int Voices = 4;
    /// <summary>
    /// Samples per refill, about 93 ms at 44100 Hz. It sizes both the stream's buffers and chunk,
    /// which must agree.
    /// </summary>
    private const int StreamFrames = 4096;

    /// <summary>
    /// Keyed by object identity, so two clips with equal content are uploaded separately.
    /// </summary>
    private readonly Dictionary<SoundClip, Voice> effects = new(ReferenceEqualityComparer.Instance);
    private readonly float[] chunk = new float[StreamFrames];
    private AudioStream stream;
    private bool streamLoaded;
    private SoundClip? music;
    private bool loop;
    /// <summary>
    /// Index in the clip of the next sample to hand to the stream.
    /// </summary>
    private int musicPosition;
    private bool musicMuted;
    private bool effectsMuted;

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the audio device, or returns null when there is none (a normal state: the caller
    /// runs silent). Without an ALSA card or a sound server the device is not even tried, since
    /// trying only fills stderr with the sound library's complaints.
    /// </summary>
    public static RaylibAudioBackend? TryOpen(ILogger logger, Func<string, string?> environment)
    {
        if (!LooksLikeThereIsAudio(environment))
        {
            logger.LogInformation("audio: no audio device found; running silent");
            return null;
        }

        // A stream takes its buffer size from this default when it is loaded, so it is set before
        // any PlayMusic.
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            logger.LogInformation("audio: the audio device could not be opened; running silent");
            return null;
        }

        logger.LogInformation("audio: playing on the audio device");
        return new RaylibAudioBackend();
    }

    public void PlayEffect(SoundClip clip)
    {
        if (effectsMuted || clip.Samples.Length == 0)
        {
            return;
        }

        if (!effects.TryGetValue(clip, out var voice))
        {
            voice = Voice.Load(clip);
            effects[clip] = voice;
        }

        voice.Play();
    }

    public void PlayMusic(SoundClip clip, bool loop)
    {
        StopMusic();
        // An empty clip only stops the old music. It must not reach Update, where a looping clip
        // without samples would copy nothing and spin forever.
        if (clip.Samples.Length == 0)
        {
            return;
        }

        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        streamLoaded = true;
        music = clip;
        this.loop = loop;
        musicPosition = 0;
        // A new stream starts at full volume, so a mute set earlier is applied again here.
        Raylib.SetAudioStreamVolume(stream, musicMuted ? 0f : 1f);
        Raylib.PlayAudioStream(stream);
        Update();
    }

    public void StopMusic()
    {
        if (streamLoaded)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streamLoaded = false;
        }

        music = null;
    }

    public void SetMusicMuted(bool muted)
    {
        musicMuted = muted;
        if (streamLoaded)
        {
            Raylib.SetAudioStreamVolume(stream, muted ? 0f : 1f);
        }
    }

    public void SetEffectsMuted(bool muted)
    {
        effectsMuted = muted;
        // Muting cuts effects that are sounding; unmuting does not bring them back, it only lets
        // new ones start.
        if (muted)
        {
            foreach (var voice in effects.Values)
            {
                voice.Stop();
            }
        }
    }

    public unsafe void Update()
    {
        if (!streamLoaded || music is null)
        {
            return;
        }

        // Repeats because more than one buffer may have run out since the last call.
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            var samples = music.Samples;
            var filled = 0;
            while (filled < chunk.Length)
            {
                // A looping clip of 10000 samples gives two full chunks, then 1808 samples from
                // its end plus 2288 from its start, leaving the position at 2288.
                if (musicPosition >= samples.Length)
                {
                    if (!loop)
                    {
                        break;
                    }

                    musicPosition = 0;
                }

                var n = Math.Min(chunk.Length - filled, samples.Length - musicPosition);
                Array.Copy(samples, musicPosition, chunk, filled, n);
                filled += n;
                musicPosition += n;
            }

            // Reached once a clip that does not loop is used up; the stream stays loaded until
            // StopMusic.
            if (filled == 0)
            {
                return;
            }

            // Silences the tail of a short last chunk, which would otherwise replay samples left
            // from the chunk before.
            Array.Clear(chunk, filled, chunk.Length - filled);
            fixed (float* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, chunk.Length);
            }
        }
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voice in effects.Values)
        {
            voice.Unload();
        }

        effects.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool LooksLikeThereIsAudio(Func<string, string?> environment)
    {
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    private sealed class Voice
    {
        private readonly Sound[] sounds;
        private int next;

        private Voice(Sound[] sounds) => this.sounds = sounds;

        public static unsafe Voice Load(SoundClip clip)
        {
            Sound source;
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                };
                // Raylib makes its own copy of the samples, so the clip needs pinning only for
                // this call.
                source = Raylib.LoadSoundFromWave(wave);
            }

            var sounds = new Sound[Voices];
            sounds[0] = source;
            for (var i = 1; i < Voices; i++)
            {
                sounds[i] = Raylib.LoadSoundAlias(source);
            }

            return new Voice(sounds);
        }

        public void Play()
        {
            // Voices take turns: a fifth quick play returns to the first voice and restarts it.
            Raylib.PlaySound(sounds[next]);
            next = (next + 1) % sounds.Length;
        }

        public void Stop()
        {
            foreach (var sound in sounds)
            {
                Raylib.StopSound(sound);
            }
        }

        public void Unload()
        {
            // Aliases share the sample data of the first sound, so they go before it.
            for (var i = 1; i < sounds.Length; i++)
            {
                Raylib.UnloadSoundAlias(sounds[i]);
            }

            Raylib.UnloadSound(sounds[0]);
        }
    }
}
