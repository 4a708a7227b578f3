/*
 * Plays the mixer's output on the default device as 32-bit float stereo at the mixer's rate.
 * TryOpen starts the SDL audio subsystem, opens a stream with Feed as its callback and passes a
 * handle to the new object as the callback's user value. Feed gets the object back from that
 * handle, lets the mixer fill its buffer and queues the result on the stream. Dispose undoes this
 * in reverse, the stream before the handle, because Feed resolves the handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Anatomy.Platform.Audio;

/// <summary>The default playback device through an SDL audio stream whose callback asks the mixer for more.</summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private readonly AudioMixer _mixer;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private float[] _buffer = new float[4096];

    private SdlAudioOutput(AudioMixer mixer) => _mixer = mixer;

    public static SdlAudioOutput? TryOpen(AudioMixer mixer, out string why)
    {
        why = "";
        try
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                why = SDL_GetError() ?? "no audio driver";
                return null;
            }
            var output = new SdlAudioOutput(mixer);
            // The handle keeps the object reachable while only SDL refers to it, and must exist
            // before the stream that receives it.
            output._self = GCHandle.Alloc(output);
            var spec = new SDL_AudioSpec
            {
                format = SDL_AudioFormat.SDL_AUDIO_F32LE,
                channels = 2,
                freq = AudioMixer.Rate,
            };
            output._stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &spec,
                &Feed,
                GCHandle.ToIntPtr(output._self)
            );
            // SDL opens the device paused, so without the resume Feed would not be asked for data.
            if (output._stream is null || !SDL_ResumeAudioStreamDevice(output._stream))
            {
                // The error text is read before Dispose, whose own SDL calls could replace it.
                why = SDL_GetError() ?? "device did not open";
                output.Dispose();
                return null;
            }
            return output;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "no SDL library";
            return null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(user).Target is not SdlAudioOutput self)
            return;
        // Bytes become floats, rounded down to whole left-right pairs: 4100 bytes are 1025 floats,
        // so 1024 are mixed.
        var count = additional / sizeof(float) / 2 * 2;
        if (self._buffer.Length < count)
            self._buffer = new float[count];
        var span = self._buffer.AsSpan(0, count);
        self._mixer.Mix(span);
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (IntPtr)p, count * sizeof(float));
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        if (_self.IsAllocated)
            _self.Free();
    }
}
