/*
 * Checks how bytes are fetched from file and web addresses, with no network in use. File addresses
 * go through WebRequest.SendAsync to files and devices on the local disk. The download cap is
 * checked by feeding a Body stream, which hides its length, to RegularFile.ReadAllAsync.
 * WebRequest.Get is checked with Runtime.WebSender replaced by a delegate that the test controls,
 * and that delegate has to be in place before Get is called.
 */
namespace Zorvik.Engine.Tests;

public class WebRequestTests : EngineTest
{
    [Fact]
    public async Task A_file_address_brings_the_files_bytes_and_a_missing_file_fails()
    {
        var file = Path.Combine(DataPath, "picture.png");
        File.WriteAllBytes(file, [1, 2, 3]);

        Assert.Equal([1, 2, 3], await WebRequest.SendAsync(new Uri(file), CancellationToken.None));
        // ThrowsAnyAsync also accepts types derived from IOException, such as
        // FileNotFoundException; ThrowsAsync would want the exact type.
        await Assert.ThrowsAnyAsync<IOException>(() => WebRequest.SendAsync(new Uri(file + ".gone"), CancellationToken.None));
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("/dev/urandom", "not a regular file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("link", "is a link")]
    [InlineData("folder", "not a regular file")]
    [InlineData("big.png", "larger than")]
    public async Task A_file_address_reads_only_a_regular_file_within_the_cap_and_never_waits_for_a_writer(string name, string why)
    {
        var big = Path.Combine(DataPath, "big.png");
        // SetLength grows the file to one byte over the cap without writing its content.
        using (var stream = File.Create(big))
            stream.SetLength(WebRequest.MaxBytes + 1);
        // The link leads to the oversized file, so a read that followed it would fail with "larger
        // than" and not with the expected "is a link".
        File.CreateSymbolicLink(Path.Combine(DataPath, "link"), big);
        Directory.CreateDirectory(Path.Combine(DataPath, "folder"));
        var fifo = Path.Combine(DataPath, "fifo");
        // Opening a pipe for reading normally blocks until a writer opens it, and nothing writes
        // to this one.
        System.Diagnostics.Process.Start("mkfifo", fifo)!.WaitForExit();
        var path = Path.IsPathRooted(name) ? name : Path.Combine(DataPath, name);

        // Left unawaited so that the next step can race it against a timer.
        var sent = WebRequest.SendAsync(new Uri(path), CancellationToken.None);

        // Awaiting the read directly would hang the whole run if it blocked on the pipe or went on
        // reading an endless device. WhenAny does not throw when the read fails; its exception is
        // looked at below.
        Assert.True(await Task.WhenAny(sent, Task.Delay(TimeSpan.FromSeconds(10))) == sent, "the read did not end");
        var e = await Assert.ThrowsAnyAsync<IOException>(() => sent);
        Assert.Contains(why, e.Message);
    }

    [Theory]
    [InlineData(16 * 1024 * 1024, true)]
    [InlineData(16 * 1024 * 1024 + 1, false)]
    public async Task A_file_address_brings_at_most_16_MiB(int size, bool brought)
    {
        var file = Path.Combine(DataPath, "picture.png");
        using (var stream = File.Create(file))
            stream.SetLength(size);

        var sent = WebRequest.SendAsync(new Uri(file), CancellationToken.None);

        if (brought)
            Assert.Equal(size, (await sent).Length);
        else
            Assert.Contains("larger than", (await Assert.ThrowsAnyAsync<IOException>(() => sent)).Message);
    }

    /// <summary>A download's body: zeros, a few kilobytes at a time, of a length it does not tell.</summary>
    private sealed class Body(long size) : Stream
    {
        /// <summary>
        /// Counts the bytes handed out, which tells the test how far the reader went before it gave
        /// up.
        /// </summary>
        public long Given { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// A reader cannot ask for the size up front, so the cap has to be kept by counting what
        /// arrives.
        /// </summary>
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Given; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // A body of 16 MiB + 1 gives 4096 full pieces of 4096 bytes, then 1 byte, then 0,
            // which is how a stream tells its end.
            var n = (int)Math.Min(Math.Min(count, 4096), size - Given);
            Array.Clear(buffer, offset, n);
            Given += n;
            return n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Theory]
    [InlineData(16 * 1024 * 1024, true)]
    [InlineData(16 * 1024 * 1024 + 1, false)]
    [InlineData(64 * 1024 * 1024, false)]
    public async Task A_download_is_taken_up_to_16_MiB_and_one_larger_is_stopped_as_its_bytes_come(long size, bool taken)
    {
        using var body = new Body(size);

        var read = RegularFile.ReadAllAsync(body, WebRequest.MaxBytes, CancellationToken.None);

        if (taken)
            Assert.Equal(size, (await read).Length);
        else
        {
            Assert.Contains("larger than", (await Assert.ThrowsAnyAsync<IOException>(() => read)).Message);
            // A 64 MiB body must be left mostly unread: at most 64 KiB past the cap may be taken
            // before the reader stops.
            Assert.True(body.Given <= 16 * 1024 * 1024 + 64 * 1024, $"{body.Given} bytes were read");
        }
    }

    [Theory]
    [InlineData("ftp://promo.zorvik.example/a.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("a.png")]
    public void Only_web_and_file_addresses_are_sent(string address)
    {
        var sent = 0;
        Runtime.WebSender = (_, _) => { sent++; return Task.FromResult(Array.Empty<byte>()); };

        var request = WebRequest.Get(address);

        // No frame has run since Get, so a refused address must be done, with its error set, by
        // the time Get returns.
        Assert.True(request.IsDone);
        Assert.Contains("is not a web or file address", request.Error);
        Assert.Equal(0, sent);
    }

    [Fact]
    public void A_routine_waiting_on_a_request_resumes_once_it_is_done()
    {
        // Keeps the request open until the test itself supplies the answer.
        var answer = new TaskCompletionSource<byte[]>();
        Runtime.WebSender = (_, _) => answer.Task;
        WebRequest? request = null;
        var resumed = false;
        LoadScene("A", _ => new GameObject("host").AddComponent<Host>());
        var host = EngineObject.FindObjectsOfType<Host>().Single();
        host.StartCoroutine(Wait());

        Runtime.RunFrames(3);
        Assert.False(resumed);
        answer.SetResult([7]);
        Runtime.RunFrames(2);
        Assert.True(resumed);
        Assert.Equal([7], request!.Data);
        Assert.Null(request.Error);

        System.Collections.IEnumerator Wait()
        {
            // Runs inside the routine, so the captured variable stays null until the routine has
            // started.
            request = WebRequest.Get("https://promo.zorvik.example/a.png");
            yield return request;
            resumed = true;
        }
    }

    private sealed class Host : Behaviour;
}
