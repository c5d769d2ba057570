/*
 * Checks size queries and downloads of game content, first against the bundled implementation,
 * then against the host's fake, which lets a test finish operations in the order it chooses. Each
 * test follows operations from the request through Completed to Status, Result or Error.
 * Platform.Content is reached through a running HeadlessHost, while a DownloadOperation can be
 * made and finished without one.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class ContentDownloadsTests
{
    [Fact]
    public void Bundled_content_answers_size_zero_on_a_later_frame()
    {
        using var host = new HeadlessHost();
        var content = new BundledContent();
        long? answer = null;

        var op = content.GetDownloadSize("Locale-en");
        op.Completed += o => answer = ((DownloadSizeOperation)o).Result;
        // Still null although nothing has to be fetched: the operation completes in a frame, not
        // inside the call.
        Assert.Null(answer);

        host.RunFrames(1);
        Assert.Equal(0L, answer);
        Assert.Equal(OperationStatus.Succeeded, op.Status);
    }

    [Fact]
    public void The_fake_answers_in_any_order_with_progress_success_and_failure()
    {
        using var host = new HeadlessHost();
        var fake = host.Fakes.Content;
        var order = new List<string>();
        foreach (var key in new[] { "Locale", "Locale-ja", "Locale-en" })
            Platform.Content.GetDownloadSize(key).Completed += o => order.Add(((DownloadSizeOperation)o).Key);

        // Five billion does not fit in a 32-bit integer, so the size must stay a long all the way.
        fake.AnswerSize("Locale-en", 5_000_000_000L);
        fake.AnswerSize("Locale", 0);
        // Locale-ja is the one query still open, so it comes last in the order.
        fake.AnswerAllUpToDate();
        Assert.Equal(["Locale-en", "Locale", "Locale-ja"], order);
        Assert.Equal(5_000_000_000L, fake.SizeQuery("Locale-en").Result);

        var ja = Platform.Content.DownloadDependencies("Locale-ja");
        var en = Platform.Content.DownloadDependencies("Locale-en");
        fake.Progress("Locale-ja", 0.25f);
        fake.Fail("Locale-en");
        Assert.Equal(0.25f, ja.PercentComplete);
        Assert.False(ja.IsDone);
        Assert.Equal(OperationStatus.Failed, en.Status);

        fake.Succeed("Locale-ja");
        Assert.Equal((true, OperationStatus.Succeeded, 1f), (ja.IsDone, ja.Status, ja.PercentComplete));
    }

    [Fact]
    public void A_completion_handler_added_after_the_end_runs_at_once_and_a_second_finish_is_ignored()
    {
        var op = new DownloadOperation("Locale");
        op.Finish(false, "offline");
        // The first finish wins: status and error both keep what the failure set.
        op.Finish(true);

        OperationStatus? seen = null;
        op.Completed += o => seen = o.Status;
        Assert.Equal(OperationStatus.Failed, seen);
        Assert.Equal("offline", op.Error);
    }
}
