using SteadyAim.Sdk;

namespace SteadyAim.Tests.Sdk;

public class SdkRuntimeTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_at_the_next_frame()
    {
        using var w = new SdkWorld();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var poster = new Thread(() => w.Sdk.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        // Joining first guarantees that the post has been made, so the -1 checked next shows that
        // posting only queues the work and does not run it on the poster's thread.
        poster.Join();
        Assert.Equal(-1, ranOn);
        w.Frames(1);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Sdk_timers_run_on_real_time_whatever_the_time_scale()
    {
        using var w = new SdkWorld();
        w.Sdk.Mediation.InitializeSdk();
        // At scale 0 a timer on scaled time would never advance. The checks bracket the start-up
        // delay: still waiting after 54 frames (0.9 s), finished by frame 66 (1.1 s).
        w.World.Time.TimeScale = 0f;
        w.Seconds(0.9f);
        Assert.False(w.Sdk.Mediation.IsInitialized);
        w.Seconds(0.2f);
        Assert.True(w.Sdk.Mediation.IsInitialized);
    }

    [Fact]
    public void Event_log_appends_from_many_threads_keep_every_line_whole()
    {
        using var w = new SdkWorld();
        const int threads = 8, perThread = 50;
        Parallel.For(0, threads, t =>
        {
            // The counter goes in as the state argument, so the static lambda captures nothing
            // from its thread.
            for (int i = 0; i < perThread; i++)
                w.Sdk.EventLog.Write("test", "e" + t, i, static (writer, i) => writer.WriteNumber("i", i));
        });
        var events = w.Sdk.EventLog.ReadAll();
        Assert.Equal(threads * perThread, events.Count);
        // ReadAll leaves out lines it cannot parse, so the raw line count is compared too: 8
        // threads of 50 writes must give 400 both ways, with no line split or merged.
        Assert.Equal(threads * perThread, File.ReadAllLines(w.Sdk.EventLog.FilePath).Length);
        Assert.All(events, e => Assert.NotNull(e.Number("i")));
    }

    [Fact]
    public void Event_log_turns_over_at_its_size_limit_keeping_one_older_file()
    {
        using var w = new SdkWorld();
        var log = w.Sdk.EventLog;
        // The limit is small enough that 200 events overflow both files together, so the oldest
        // events must be lost.
        log.TurnOverBytes = 4096;
        for (int i = 0; i < 200; i++) log.Write("test", "e", i, static (writer, i) => writer.WriteNumber("i", i));

        Assert.InRange(new FileInfo(log.FilePath).Length, 1, 4096);
        Assert.InRange(new FileInfo(log.PreviousFilePath).Length, 1, 4096);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(log.FilePath)!, "events*"), f => f != log.FilePath);
        var lines = File.ReadAllLines(log.PreviousFilePath).Concat(File.ReadAllLines(log.FilePath)).ToList();
        var numbers = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("i").GetInt32()).ToList();
        // Reading the older file first gives the order of writing. The survivors must be an
        // unbroken run ending at 199: with 60 left, exactly 140 to 199. An event lost or doubled
        // at a turnover breaks the run.
        Assert.Equal(Enumerable.Range(200 - numbers.Count, numbers.Count), numbers);
        // Without a minimum, an empty list would pass the range check above.
        Assert.True(numbers.Count > 20);
    }

    [Fact]
    public void Event_log_lines_keep_their_layout_and_follow_what_others_append_or_delete()
    {
        using var w = new SdkWorld();
        var log = w.Sdk.EventLog;
        var revenue = new AttributionAdRevenue("applovin_max_sdk");
        revenue.SetRevenue(0.25, "USD");
        revenue.AddPartnerParameter("ad_format", "BANNER");
        revenue.AddPartnerParameter("ad_unit_id", "unit");
        revenue.AddPartnerParameter("ad_format", "MREC"); // a key added again takes the new value in its place
        w.Sdk.Attribution.TrackAdRevenue(revenue);
        // Stands for another writer adding to the same file; the next event must land after this
        // line, not over it.
        File.AppendAllText(log.FilePath, "{\"service\":\"other\"}\n");
        w.Sdk.AppAnalytics.LogEvent("after", "é", "<ü>");

        var lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(3, lines.Length);
        // The expected text stops inside the year because the rest of the time changes from run to
        // run; the ending is checked separately for a UTC offset.
        Assert.StartsWith("""{"service":"attribution","event":"ad_revenue","parameters":{"source":"applovin_max_sdk","revenue":0.25,"currency":"USD","partnerParameters":{"ad_format":"MREC","ad_unit_id":"unit"}},"time":"20""", lines[0]);
        Assert.EndsWith("+00:00\"}", lines[0]);
        Assert.Equal("""{"service":"other"}""", lines[1]);
        // Accented letters and angle brackets must stay readable, though System.Text.Json escapes
        // them by default.
        Assert.StartsWith("""{"service":"app-analytics","event":"after","parameters":{"é":"<ü>"},"time":""", lines[2]);

        // The next write has to create the file again, and reading must return nothing from before
        // the deletion.
        File.Delete(log.FilePath);
        w.Sdk.AppAnalytics.LogEvent("after delete");
        Assert.Equal("after delete", Assert.Single(log.ReadAll()).Event);
    }

    [Fact]
    public void Event_log_skips_and_reports_a_broken_line()
    {
        using var w = new SdkWorld();
        w.Sdk.EventLog.Write("test", "good");
        // The line ends in a newline but is not valid JSON. Reading must still return the good
        // event and put a message in the world's log.
        File.AppendAllText(w.Sdk.EventLog.FilePath, "{ broken\n");
        var events = w.Sdk.EventLog.ReadAll();
        Assert.Single(events);
        Assert.True(w.World.Log.Contains("not an event"));
    }

    [Fact]
    public void Analytics_services_write_what_they_receive()
    {
        using var w = new SdkWorld();
        w.Sdk.EventAnalytics.AddDesignEvent("before start");
        w.Sdk.EventAnalytics.Initialize();
        w.Sdk.EventAnalytics.AddProgressionEvent(ProgressionStatus.Start, "Start_Level_0");
        w.Sdk.AppAnalytics.LogEvent("ad_impression", new AnalyticsParameter("value", 0.5), new AnalyticsParameter("currency", "USD"));
        w.Sdk.AppMetrics.ReportEvent("Placements", "{\"Rewarded\":\"\"}");
        var revenue = new AttributionAdRevenue("admob_sdk");
        revenue.SetRevenue(0.25, "USD");
        revenue.AddPartnerParameter("ad_format", "Banner");
        w.Sdk.Attribution.TrackAdRevenue(revenue);

        var design = w.Events(EventAnalyticsSdk.ServiceName);
        Assert.DoesNotContain(design, e => e.Text("eventId") == "before start"); // dropped before the service started
        Assert.Contains(design, e => e.Event == "progression" && e.Text("status") == "Start" && e.Text("progression") == "Start_Level_0");
        var impression = Assert.Single(w.Events(AppAnalyticsSdk.ServiceName));
        Assert.Equal(0.5, impression.Number("value"));
        Assert.Equal("{\"Rewarded\":\"\"}", Assert.Single(w.Events(AppMetricsSdk.ServiceName)).Text("body"));
        var tracked = Assert.Single(w.Events(AttributionSdk.ServiceName));
        // Partner parameters are a nested object, so the value is reached through the raw JSON and
        // not through Text.
        Assert.Equal("Banner", tracked.Parameters.GetProperty("partnerParameters").GetProperty("ad_format").GetString());
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public void Dependency_check_completes_off_the_main_thread_and_continues_on_it(DependencyStatus result)
    {
        using var w = new SdkWorld();
        int mainThread = Environment.CurrentManagedThreadId;
        w.Sdk.AppAnalytics.DependencyCheckResult = result;
        var task = w.Sdk.AppAnalytics.CheckAndFixDependenciesAsync();
        DependencyStatus? seen = null;
        int continuedOn = -1;
        w.Sdk.MainThread.ContinueOnMainThread(task, done =>
        {
            seen = done.Result;
            continuedOn = Environment.CurrentManagedThreadId;
        });
        // No frame has been stepped yet, so the null below proves that the finished continuation
        // is queued and not run on a pool thread. Without this wait, the null could just mean the
        // check was still running.
        Assert.True(w.Sdk.Background.WaitForAll(TimeSpan.FromSeconds(10))); // the check and the hand-over are both done
        Assert.Null(seen);
        w.Frames(1);
        Assert.Equal(result, seen);
        Assert.Equal(mainThread, continuedOn);
    }

    [Fact]
    public void Toasts_show_one_at_a_time_for_their_duration()
    {
        using var w = new SdkWorld();
        w.Sdk.Toasts.Show("first");
        w.Sdk.Toasts.Show("second", ToastDuration.Long);
        Assert.Equal("first", w.Sdk.Toasts.Current?.Text);
        Assert.Single(w.Sdk.Toasts.Waiting);
        // The extra 0.05 s adds three frames, enough to step past the exact end of the toast.
        w.Seconds(ToastService.ShortSeconds + 0.05f);
        Assert.Equal("second", w.Sdk.Toasts.Current?.Text);
        w.Seconds(ToastService.LongSeconds + 0.05f);
        Assert.Null(w.Sdk.Toasts.Current);
    }

    [Fact]
    public void Desktop_android_bridge_reports_it_is_not_on_android()
    {
        using var w = new SdkWorld();
        Assert.False(w.Sdk.Android.IsAvailable);
        // Looking up a class throws here, so callers need to test IsAvailable first.
        Assert.Throws<PlatformNotSupportedException>(() => w.Sdk.Android.FindClass(IAndroidBridge.PlayerClassName));
    }
}
