using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Analytics;

/// <summary>
/// Logs the push-messaging events: the registration token and the sender of each message. It listens while its
/// object is active.
/// </summary>
public sealed class PulsarNotification : Behaviour
{
    protected override void OnActivated()
    {
        Engine.Analytics.Messaging.TokenReceived += OnTokenReceived;
        Engine.Analytics.Messaging.MessageReceived += OnMessageReceived;
    }

    protected override void OnDeactivated()
    {
        Engine.Analytics.Messaging.TokenReceived -= OnTokenReceived;
        Engine.Analytics.Messaging.MessageReceived -= OnMessageReceived;
    }

    public void OnTokenReceived(object? sender, PulsarTokenEventArgs token) =>
        Engine.Log.Info("Received Registration Token: " + LogText.Escape(token.Token));

    public void OnMessageReceived(object? sender, PulsarMessageEventArgs e) =>
        Engine.Log.Info("Received a new message from: " + LogText.Escape(e.From));
}
