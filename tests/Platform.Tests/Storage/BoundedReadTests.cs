using Platform.Storage;
using Xunit;

namespace Platform.Tests.Storage;

public class BoundedReadTests
{
    /// <summary>
    /// The whole of what a stream holds up to one byte past the limit, whatever size it says it has: a pipe
    /// says none, a file that grows while it is read says less than it gives.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true, 0)]
    [InlineData(10, 100, true, 10)]
    [InlineData(100, 100, true, 100)]
    [InlineData(105, 100, true, 101)]
    [InlineData(200_000, 1 << 20, false, 200_000)]
    [InlineData(3_000_000, 1 << 20, false, (1 << 20) + 1)]
    [InlineData(300_000, 1 << 20, true, 300_000, 5)]
    [InlineData(300_000, 100_000, true, 100_001, 5)]
    public void ReadsWhatIsThereUpToOnePastTheLimit(int holds, int limit, bool seekable, int expected, int? says = null)
    {
        var content = new byte[holds];
        new Random(holds).NextBytes(content);
        using var stream = new Told(content, seekable, says);

        var read = BoundedRead.ReadFrom(stream, limit);

        Assert.Equal(content.AsSpan(0, expected).ToArray(), read);
    }

    /// <summary>A stream that gives its bytes a few at a time and tells a length of its own choosing.</summary>
    private sealed class Told(byte[] content, bool seekable, int? says) : MemoryStream(content)
    {
        public override bool CanSeek => seekable;

        public override long Length => seekable ? says ?? base.Length : throw new NotSupportedException();

        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 4096));
    }
}
