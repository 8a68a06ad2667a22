/*
 * Checks the push client against a test classroom, across a restart of the service and without any
 * address. Tokens and messages reach their inboxes only when the Device runs the posted
 * deliveries.
 */
using Lumora.Services.Push;

namespace Lumora.Tests.Services;

public class PushClientTests
{
    [Fact]
    public async Task MessagesOfSubscribedTopicsArriveAlsoAfterTheServiceRestarts()
    {
        using var classroom = new TestClassroom();
        using var device = new Device(classroom.Url);
        var (tokens, messages) = (new Inbox<string>(), new Inbox<PushMessage>());
        await device.Push.SubscribeAsync("/all");
        using var listener = device.Push.Listen(tokens.Add, messages.Add);
        Assert.NotEmpty(await device.NextAsync(tokens));
        // Subscribed while the listener is already open, so the new topic has to take effect on
        // the running connection.
        await device.Push.SubscribeAsync("/t01");

        // Nobody has subscribed to this topic, so the count of receivers is 0.
        Assert.Equal(0, classroom.SendPush("/t02", "ห้องอื่น", ""));
        await device.Http.SendAsync(
            HttpMethod.Post, $"{classroom.Url}/push/send", """{"topic":"/t01","notification":{"title":"ข่าวดี","body":"ด่านใหม่"}}""");
        Assert.Equal(new PushMessage("/t01", new PushNotification("ข่าวดี", "ด่านใหม่")), await device.NextAsync(messages));

        classroom.Stop();
        var pause = await device.NextPauseAsync();
        classroom.Start();
        pause.End();
        // A message sent before the listener is back would reach nobody, so the test waits until
        // the subscription is there again.
        Assert.True(SpinWait.SpinUntil(() => classroom.PushSubscribers("/all") == 1, TimeSpan.FromSeconds(60)));
        classroom.SendPush("/all", "อีกครั้ง", "");
        Assert.Equal("/all", (await device.NextAsync(messages)).Topic);
        // Reconnecting must not announce another token.
        Assert.Equal(0, tokens.Count);
    }

    [Fact]
    public async Task WithoutAnAddressThereIsNoPushAndNoError()
    {
        using var device = new Device("");
        var push = new PushClient(device.Http, "", device, TimeProvider.System);
        using var listener = push.Listen(_ => { }, _ => { });

        await push.SubscribeAsync("/all");
        // Ready is complete at once, without a connection attempt to wait for.
        Assert.True(listener.Ready.IsCompletedSuccessfully);
    }
}
