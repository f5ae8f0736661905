using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    public void Dispose() => Log.Clear();

    /// <summary>Past its last kept line the log drops its oldest; no line, the first nor the last, makes garbage.</summary>
    [Fact]
    public void TheLogKeepsItsLastLinesWithoutGarbage()
    {
        const int Extra = 10;
        var texts = Enumerable.Range(0, Log.KeptLines + Extra).Select(i => $"line {i}").ToArray();

        long garbage = Garbage.LeastOfFresh(() =>
        {
            Log.Clear();
            return () =>
            {
                foreach (var text in texts) Log.Info(text);
            };
        });

        Assert.Equal(0, garbage);
        Assert.Equal(Log.KeptLines, Log.Lines.Count);
        Assert.Equal($"line {Extra}", Log.Lines[0].Text);
        Assert.Equal(texts[^1], Log.Lines[^1].Text);
    }
}
