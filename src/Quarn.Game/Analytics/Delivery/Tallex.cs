/*
 * Ties a runtime context to a controller and passes events from one to the other. The constructor
 * configures the controller, including the callback that renews the session id in the context.
 * After that each Send changes the given event in place and hands it to the controller's queue.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>The sender: it dates, stamps and checks each event, and queues it whether it is valid or not.</summary>
public sealed class Tallex
{
    private readonly RuntimeContext eventContext;
    private readonly bool logValidationError;
    private readonly TallexController tallexController;
    private readonly TallexTime tallexTime;

    public Tallex(
        RuntimeContext context,
        bool logValidationError,
        TallexController controller,
        string serverEndpoint,
        string apiKey,
        int maxEventQueueSize,
        TallexTime? clock = null)
    {
        (eventContext, tallexController, tallexTime) = (context, controller, clock ?? new());
        this.logValidationError = logValidationError;
        controller.SetServerEndpoint(serverEndpoint);
        controller.SetApiKey(apiKey);
        controller.SetSessionRefreshCB(context.SetNewSessionId);
        controller.SetMaxEventQueueSize(maxEventQueueSize);
    }

    public RuntimeContext EventContext => eventContext;

    public void SetLogLevel(BrelkLogger.LogLevel level) => Logger.SetLogLevel(level);

    public void Send(BaseEvent log)
    {
        log.EventTime = tallexTime.GetDateTime();
        log.Apply(EventContext);
        // Validation comes after the stamping, so it judges the event as it will be queued, and
        // its result decides only whether an error is logged.
        if (!log.Validate() && logValidationError)
            Logger.Error($"Invalid Event Log: {log}");
        tallexController.QueueLog(log);
    }
}
