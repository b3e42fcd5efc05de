/*
 * Writes small wave files to a temporary folder of its own and checks the clip lengths the device
 * derives from them. Wave builds a file chunk by chunk, and the test then loads the folder and
 * compares the lengths in seconds.
 */
using System.Text;
using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>The silent device learns the lengths of a folder's wave files, so a clip "plays" as long as it would be heard.</summary>
public sealed class SilentAudioDeviceTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test instance its own folder, so deleting it on Dispose can't
    /// disturb another run.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "silent-clips-" + Guid.NewGuid().ToString("N"));

    public SilentAudioDeviceTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    // A mono PCM file: the format chunk, an optional chunk before the data, then the data.
    private void Wave(string name, int rate, int bits, int dataBytes, bool extraChunk = false)
    {
        using var writer = new BinaryWriter(File.Create(Path.Combine(_folder, name)));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size is left at 0, so the lengths expected below have to come from the chunks
        // and not from this field.
        writer.Write(0);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        // Bytes per second for one channel: 22050 samples of 16 bits make 44100.
        writer.Write(rate * bits / 8);
        writer.Write((short)(bits / 8));
        writer.Write((short)bits);
        if (extraChunk)
        {
            writer.Write(Encoding.ASCII.GetBytes("LIST"));
            // An odd chunk size is followed by a pad byte that the size doesn't count, hence 3
            // here but 4 bytes written. A reader that skipped just 3 would miss the start of the
            // data chunk.
            writer.Write(3);
            writer.Write(new byte[4]);
        }
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        writer.Write(new byte[dataBytes]);
    }

    [Fact]
    public void Each_readable_wave_file_is_a_clip_of_its_length_and_a_broken_one_stays_unknown()
    {
        // At one byte a sample, 11025 * 16 bytes last 16 seconds; the click's 4410 bytes at 44100
        // a second last 0.1.
        Wave("song.wav", 11025, 8, 11025 * 16);
        Wave("click.wav", 22050, 16, 4410, extraChunk: true);
        File.WriteAllText(Path.Combine(_folder, "broken.wav"), "not a wave");
        var device = new SilentAudioDevice { AcceptUnknownClips = false };

        Assert.Equal(2, device.AddWaveFiles(_folder));
        Assert.Equal(16f, device.ClipLength("song"), 3);
        Assert.Equal(0.1f, device.ClipLength("click"), 3);
        Assert.False(device.HasClip("broken"));
        // A folder that doesn't exist counts as 0 clips instead of throwing.
        Assert.Equal(0, device.AddWaveFiles(Path.Combine(_folder, "missing")));
    }
}
