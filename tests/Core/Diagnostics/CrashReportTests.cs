using Kessa.Core.Diagnostics;

namespace Kessa.Tests.Core.Diagnostics;

public class CrashReportTests
{
    /// <summary>A report goes out with the log's latest 64 lines, oldest first, and no user until one is known.</summary>
    [Fact]
    public void A_report_keeps_the_latest_lines_of_the_log_in_order_and_names_no_user_at_first()
    {
        var report = new CrashReport();
        Assert.Equal(("", 0), (report.UserId, report.Lines.Count));

        foreach (var number in Enumerable.Range(1, 70))
        {
            report.Log($"line {number}");
        }

        Assert.Equal(Enumerable.Range(7, 64).Select(number => $"line {number}"), report.Lines);
    }
}
