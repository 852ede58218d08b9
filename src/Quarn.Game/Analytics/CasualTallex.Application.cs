/*
 * Builds the events for installation, opening, crashes, accounts and experiments, and passes each
 * to Send. These events do not get the match id, even during a zone run. Only the crash signal
 * also forces a dispatch.
 */
using Quarn.Game.Analytics.Events;
using Quarn.Game.Analytics.Experiments;

namespace Quarn.Game.Analytics;

// Starts, crashes, accounts and A/B tests.
public sealed partial class CasualTallex
{
    public void LogAppInstall() => Send(new ApplicationInstall());

    public void LogApplicationInstall() => LogAppInstall();

    public void LogApplicationOpen() => Send(new ApplicationOpen());

    /// <summary>
    /// An empty or null previous id marks the user as new. With "u7" as the previous id, newUser is
    /// false and "u7" goes along as the old id.
    /// </summary>
    public void LogUserIDChange(string? previousUserId) =>
        Send(new ApplicationUpdateUserId(newUser: string.IsNullOrEmpty(previousUserId)).SetOldUserId(previousUserId));

    /// <summary>
    /// Reports a known user and, unlike LogUserIDChange, sets no old id.
    /// </summary>
    public void LogApplicationUpdateUserId() => Send(new ApplicationUpdateUserId(newUser: false));

    public void LogApplicationTagInstallSource(
        string sourceType, string trackerName, string network, string campaign, string adGroup, string creative, string clickLabel) =>
        Send(new ApplicationTagInstallSource(sourceType, trackerName, network, campaign, adGroup, creative, clickLabel));

    /// <summary>
    /// Null groups count as none, and the event is still sent, with an empty list.
    /// </summary>
    public void LogABAssignments(IEnumerable<ABTestGroup>? groups) => Send(new ABAssignment(
        [.. (groups ?? []).Select(group => new Assignment(group.testName, group.assignedGroup, group.groupName, group.state))]));

    public void LogABJoin(string? experimentName, string? experimentGroup) => Send(new ABJoin(experimentName, experimentGroup));

    public void LogAppCrashRecovery(DateTime crashTime, string lastSceneView) => Send(new AppCrashRecovery(crashTime, lastSceneView));

    public void LogAppCrashSignal(DateTime crashTime, string stackTrace)
    {
        // Queue the event before the dispatch, so that the forced batch can include it rather than
        // leave it to wait for company.
        Send(new AppCrashSignal(crashTime, stackTrace));
        ForceDispatch();
    }

    public void LogFacebookConnect(
        string firstName, string lastName, string name, string gender, string id, string locale, string ageRangeMin,
        string email, string timezone) =>
        Send(new FacebookConnect(firstName, lastName, name, gender, id, locale, ageRangeMin, email, timezone));
}
