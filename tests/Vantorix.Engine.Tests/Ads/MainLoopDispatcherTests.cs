/*
 * Checks that actions posted to a MainLoopDispatcher from a pool thread wait until Drain is
 * called, then run in posting order on the draining thread, with Drain returning how many ran.
 */
using Vantorix.Engine.Ads;

namespace Vantorix.Engine.Tests.Ads;

public class MainLoopDispatcherTests
{
    [Fact]
    public async Task WorkPostedFromOtherThreads_RunsOnTheDrainingThread_InOrder()
    {
        var dispatcher = new MainLoopDispatcher();
        var ranOn = new List<int>();
        var order = new List<int>();
        await Task.Run(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // Each pass needs its own copy; lambdas capturing i would share one variable and
                // all record 100.
                int n = i;
                dispatcher.Post(() =>
                {
                    ranOn.Add(Environment.CurrentManagedThreadId);
                    order.Add(n);
                });
            }
        });
        Assert.Empty(order);

        int ran = dispatcher.Drain(e => throw e);

        Assert.Equal(100, ran);
        Assert.All(ranOn, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        Assert.Equal(Enumerable.Range(0, 100), order);
    }
}
