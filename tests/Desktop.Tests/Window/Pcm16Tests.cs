/*
 * Checks that float samples become 16-bit ones clamped at full scale, and that the WAV bytes carry
 * the right header fields and samples.
 */
using System.Buffers.Binary;
using System.Text;
using Desktop.Audio;

namespace Desktop.Tests.Window;

public class Pcm16Tests
{
    /// <summary>
    /// Full scale is 32767 both ways, so -3 gives -32767 and not -32768; 0.5 gives 16383.5, rounded
    /// to 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    public void ClipsInsteadOfWrappingRound(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.FromFloat([sample])[0]);
    }

    [Fact]
    public void WavCarriesRateFormatAndSamples()
    {
        var wav = Pcm16.Wav([0f, 1f, -1f], 22050);
        // A 44-byte header, then three samples of two bytes each, which puts the second sample at
        // 46.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
