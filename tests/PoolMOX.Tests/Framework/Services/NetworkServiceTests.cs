/*
 * Runs the network service against a loopback server and checks what callers hear, what the server
 * receives and which files remain. Each test sets the server's reply, starts requests with Hear as
 * the callback, and steps the host through AwaitAnswers until enough answers are in the heard
 * list. Download tests also compare the destination with the temporary file, which holds a partial
 * body until the whole has arrived.
 */
using System.Text;
using PoolMOX.Framework.Services;
using Reply = PoolMOX.Tests.LoopbackServer.Reply;

namespace PoolMOX.Tests.Framework.Services;

public sealed class NetworkServiceTests : IDisposable
{
    private const string Content = "0123456789";

    /// <summary>
    /// A request that ends without an HTTP reply reports code -1 and an empty address, not the one
    /// it was asked for.
    /// </summary>
    private static readonly Heard NoAnswer = new(null, -1, false, "");

    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();
    private readonly List<Heard> heard = [];

    public NetworkServiceTests()
    {
        Service.Initialize();
        Loom.Initialize();
        server.Serve("/file", Content);
    }

    private static string Destination => SaveFiles.PathOf("downloads/file");

    private string Url => server.Url + "/file";

    /// <summary>
    /// Download and DownloadAsset with 0 as its third argument both use this name, which is how one
    /// can resume what the other began.
    /// </summary>
    private string TempFile => Service.Storage.TempPath(Url + "_0");

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Two_callers_of_one_url_share_a_request_and_a_later_one_makes_its_own()
    {
        // A return of 0 means the call joined a request already under way; otherwise it is the new
        // request's number, counted from 1. Hence 1, 0 and, once the first has ended, 2.
        Assert.Equal([1, 0], [Service.Network.Get(Url, Hear), Service.Network.Get(Url, Hear)]);
        AwaitAnswers(2);
        Assert.All(heard, answer => Assert.Equal(new(Content, 200, true, Url), answer));
        Assert.Equal("close", Assert.Single(server.Requests).Headers["Connection"]);

        Assert.Equal(2, Service.Network.Get(Url, Hear));
        AwaitAnswers(3);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_callback_may_throw_or_ask_for_its_url_again()
    {
        host.FailOnException = false;
        Service.Network.Get(Url, (_, _, _, _) => throw new InvalidOperationException("clumsy caller"));
        // By the time callbacks run, the finished request must no longer accept callers, or this
        // inner Get would join it and never be answered. It must also run although the callback
        // before it threw.
        Service.Network.Get(Url, (_, _, _, url) => Service.Network.Get(url, Hear));

        Assert.Equal(Content, AwaitAnswers().Text);
        Assert.True(host.HasLogged("clumsy caller"));
    }

    [Fact]
    public void An_error_status_comes_with_its_body()
    {
        server.Answer("/file", new Reply(500, "sorry"));
        Service.Network.Get(Url, Hear);

        Assert.Equal(new("sorry", 500, false, Url), AwaitAnswers());
    }

    [Fact]
    public void A_refused_aborted_or_timed_out_request_has_no_answer()
    {
        server.Answer("/file", Reply.Silence);
        Service.Network.Get(LoopbackServer.RefusingUrl, Hear);
        var id = Service.Network.Get(Url, Hear);
        // Waits until the server has the request, so that the abort hits one in flight. The
        // refused address never reaches this server and does not count.
        host.StepUntilBackground(() => server.Requests.Count == 1);
        Service.Network.AbortRequest(id);
        AwaitAnswers(2);

        // With no time allowed, the request to the silent server times out by itself.
        Service.Network.requestTimeout = 0;
        Service.Network.Get(Url, Hear);
        AwaitAnswers(3);

        Assert.All(heard, answer => Assert.Equal(NoAnswer, answer));
    }

    [Fact]
    public void An_address_without_a_server_fails_in_the_next_frame_and_quietly()
    {
        Service.Network.Get("/manifest.json", Hear);
        host.Step();

        Assert.Equal([NoAnswer], heard);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void Posts_carry_their_form_and_are_never_merged()
    {
        Service.Network.Post(Url, new Dictionary<string, string> { ["b"] = "1 & 2", ["a"] = "é" }, Hear);
        // Merged with the first, this call would return 0. A null form is sent as an empty body.
        Assert.Equal(2, Service.Network.Post(Url, null, Hear));
        AwaitAnswers(2);

        // Fields keep the order in which they were added, b before a. The requests are sorted
        // because they may arrive in either order.
        Assert.Equal(["POST ", "POST b=1+%26+2&a=%C3%A9"], server.Requests.Select(sent => $"{sent.Method} {sent.Body}").Order());
    }

    [Fact]
    public void A_download_that_broke_off_resumes_where_it_stopped()
    {
        SaveFiles.WriteText(Destination, "old");
        // The connection drops after 4 of 10 bytes; "0123" stays in the temporary file for the
        // next attempt.
        server.Answer("/file", new Reply(200, Content) { BreakOffAfter = 4 });
        Service.Network.Download(Url, Destination, Hear);
        Assert.Equal(NoAnswer, AwaitAnswers());
        Assert.Equal("old", File.ReadAllText(Destination));

        server.Serve("/file", Content);
        List<(long, long)> progress = [];
        Service.Network.DownloadAsset(Url, Destination, 0, Hear, (_, downloaded, length) => progress.Add((downloaded, length)));

        Assert.Equal(new(null, 206, true, Url), AwaitAnswers(2));
        Assert.Equal(4, server.Requests.Last().RangeStart);
        // Progress counts only what this request transfers: 6 bytes from offset 4, not 10.
        Assert.Equal((6, 6), progress[^1]);
        Assert.Equal(Content, File.ReadAllText(Destination));
        Assert.False(File.Exists(TempFile));
    }

    /// <summary>
    /// Each row starts with "012" already in the temporary file. A 200 replaces that part instead
    /// of extending it, and an empty one counts as failure. Codes 304 and 500 leave the part for
    /// another try, while 416 discards it. A 206 must continue at byte 3: "34" extends the part to
    /// "01234", still short of 10, but "789" starts at 7 and would leave a gap, so the part is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(200, "whole", null, "whole", "")]
    [InlineData(200, "", null, "old", "")]
    [InlineData(304, "", null, "old", "012")]
    [InlineData(416, "", null, "old", "")]
    [InlineData(500, "sorry", null, "old", "012")]
    [InlineData(206, "34", "Content-Range: bytes 3-4/10", "old", "01234")]
    [InlineData(206, "789", "Content-Range: bytes 7-9/10", "old", "")]
    public void Only_a_whole_file_replaces_the_destination(
        int status, string body, string? header, string destination, string kept)
    {
        SaveFiles.WriteText(Destination, "old");
        File.WriteAllText(TempFile, "012");
        server.Answer("/file", new Reply(status, body) { Header = header });

        Service.Network.Download(Url, Destination, Hear);

        var answer = AwaitAnswers();
        Assert.Equal((status, destination != "old"), (answer.Code, answer.Success));
        Assert.Equal(destination, File.ReadAllText(Destination));
        // A missing file and an empty one both count as "", the value the rows use for nothing
        // kept.
        Assert.Equal(kept, File.Exists(TempFile) ? File.ReadAllText(TempFile) : "");
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_download_that_joins_another_request_still_gets_its_file(bool firstIsDownload)
    {
        // The first request has no callback and either no file or a different one, so Destination
        // can only be written on behalf of the second caller.
        _ = firstIsDownload ? Service.Network.Download(Url, SaveFiles.PathOf("other"), null) : Service.Network.Get(Url, null);

        Assert.Equal(0, Service.Network.Download(Url, Destination, Hear));

        Assert.True(AwaitAnswers().Success);
        Assert.Equal(Content, File.ReadAllText(Destination));
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// The last parameter is the number of bytes past the limit. 3 &lt;&lt; 20 makes a 4 MiB body
    /// against a limit of 1 MiB, and 0 makes a body of exactly the limit, which is still accepted.
    /// With the length hidden, the excess shows only while the body is being read.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3 << 20), InlineData(false, true, 3 << 20), InlineData(true, false, 3 << 20)]
    [InlineData(true, true, 3 << 20), InlineData(false, true, 0), InlineData(true, true, 0)]
    public void An_answer_longer_than_its_limit_is_refused_whatever_length_it_gives(bool toFile, bool hidesLength, int past)
    {
        const int Limit = 1 << 20;
        SaveFiles.WriteText(Destination, "old");
        // Content supplies 10 bytes of the body, so the filler is reduced by 10 to make the total
        // Limit + past.
        server.Answer("/file", new Reply(200, Content) { Filler = Limit - Content.Length + past, HidesLength = hidesLength });

        _ = toFile ? Service.Network.Download(Url, Destination, Hear, Limit) : Service.Network.Get(Url, Hear, Limit);

        var answer = AwaitAnswers();
        Assert.Equal(past == 0, answer.Success);
        Assert.Equal(!toFile && past == 0 ? Limit : null, answer.Text?.Length);
        // A length of 3 is the untouched "old", expected after a refusal and whenever the answer
        // goes to memory.
        Assert.Equal(toFile && past == 0 ? Limit : 3, new FileInfo(Destination).Length);
        Assert.False(File.Exists(TempFile));
        if (past > 0)
            Assert.EndsWith($"longer than its limit of {Limit} bytes.", Assert.Single(host.Log).Text);
    }

    /// <summary>
    /// At most three redirects are followed, which makes four requests. "/3" reaches "/file"
    /// through "/2" and "/1"; "/4" stops at "/1" and reports its 302. Another port is not followed,
    /// nor is the same port under the name localhost.
    /// </summary>
    [Theory]
    [InlineData("/3", 200, 4), InlineData("/4", 302, 4), InlineData("/loop", 302, 4)]
    [InlineData("/elsewhere", 302, 1), InlineData("/by-name", 302, 1)]
    public void Redirects_are_followed_only_on_the_same_server_and_only_a_few(string path, int code, int requests)
    {
        using var other = new LoopbackServer();
        other.Serve("/file", Content);
        var port = new Uri(server.Url).Port;
        string[] chain = ["/file", "/1", "/2", "/3", "/4"];
        // Each path points to the one before it, so the digit in a path is the number of redirects
        // to "/file".
        for (var step = 1; step < chain.Length; step++)
            server.Answer(chain[step], Redirect(chain[step - 1]));
        server.Answer("/loop", Redirect("/loop"));
        server.Answer("/elsewhere", Redirect(other.Url + "/file"));
        server.Answer("/by-name", Redirect($"http://localhost:{port}/file"));

        Service.Network.Get(server.Url + path, Hear);

        Assert.Equal(code, AwaitAnswers().Code);
        Assert.Equal(requests, server.Requests.Count);
        Assert.Empty(other.Requests);
    }

    private static Reply Redirect(string location) => new(302) { Header = $"Location: {location}" };

    /// <summary>
    /// Bytes become text so that records compare by value; arrays would compare by reference. Null
    /// stays null, which keeps "no body" apart from an empty one.
    /// </summary>
    private void Hear(byte[]? response, int code, bool success, string url) =>
        heard.Add(new(response is null ? null : Encoding.UTF8.GetString(response), code, success, url));

    /// <summary>
    /// The count covers all answers since the test began, not just new ones, so a second wait in
    /// the same test must ask for 2. Returns the latest answer.
    /// </summary>
    private Heard AwaitAnswers(int count = 1)
    {
        host.StepUntilBackground(() => heard.Count >= count);
        return heard[^1];
    }

    private sealed record Heard(string? Text, int Code, bool Success, string Url);
}
