using StuntDrive.Platform.App;

namespace StuntDrive.Platform.Analytics;

/// <summary>
/// The messaging side of the analytics client. On the desktop there is no push service: the registration token is
/// a local id made once per run (it opens nothing), handed to each token listener at the next frame boundary, and
/// messages arrive only through <see cref="Receive"/>.
/// </summary>
public sealed class PulsarMessaging
{
    private readonly MainThreadDispatcher dispatcher;
    private EventHandler<PulsarTokenEventArgs>? tokenReceived;

    internal PulsarMessaging(MainThreadDispatcher dispatcher) => this.dispatcher = dispatcher;

    public string Token { get; } = "local-" + Guid.NewGuid().ToString("N");

    public event EventHandler<PulsarTokenEventArgs>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            dispatcher.Post(() =>
            {
                if (value is not null && tokenReceived?.GetInvocationList().Contains(value) == true)
                    value(this, new PulsarTokenEventArgs(Token));
            });
        }
        remove => tokenReceived -= value;
    }

    public event EventHandler<PulsarMessageEventArgs>? MessageReceived;

    /// <summary>Delivers a message from that sender at the next frame boundary.</summary>
    public void Receive(string from) => dispatcher.Post(() => MessageReceived?.Invoke(this, new PulsarMessageEventArgs(from)));
}
