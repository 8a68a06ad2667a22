namespace Lumora.Tests.Desktop;

public sealed class WarmUpTests
{
    [Fact]
    public void Its_end_waits_for_a_step_still_running_and_leaves_a_failed_one_to_its_real_use()
    {
        using var ending = new ManualResetEventSlim();
        var finished = false;
        var warmUp = new WarmUp(() => throw new FileNotFoundException("no font"), () =>
        {
            ending.Wait();
            Volatile.Write(ref finished, true);
        });

        // The step is let go as the end begins, so an end that does not wait returns before the step has finished.
        ending.Set();
        warmUp.Dispose();

        Assert.True(Volatile.Read(ref finished));
    }
}
