/*
 * Defines the gallery's screens for the inbox and the leaderboard, all on one shared content with
 * a single board scored in scrap. Inbox screens build on each other: messages are delivered, then
 * the inbox is opened, then one message. Board screens add rivals and a score for the player
 * before opening the board, and some go on to switch its mode, cut the services or let a day pass.
 */
using Quarn.Game.Data.Records;
using Quarn.Services.Messages;

namespace Quarn.Tools.Gallery.Screens;

internal sealed class SocialScreens : IScreenSet
{
    private const string c_board = "scrap_rush";

    /// <summary>
    /// Comma-separated entries, from fully filled to a bare name or empty trailing fields, so that
    /// rows with and without decoration stand side by side.
    /// </summary>
    private static readonly string[] s_rivals =
    [
        "Ada S.,Master of the Furnace,dye:gold,badge:anchor,dye:gold",
        "Wolfgang Maximilian von Hohenstein,The Tireless Keeper of Very Long Titles,dye:teal,badge:key,dye:violet", "Brand",
        "Ilse K.,Smelter,dye:soot,badge:key,dye:soot", "Okoro,Apprentice,,,",
    ];

    public IEnumerable<Screen> Screens =>
    [
        Social("inbox-empty", rig => rig.Click("Email")),
        Social("inbox-badge", Deliver),
        Social("inbox", OpenInbox),
        Social("inbox-reward", rig => OpenMessage(rig, "A crate from the night shift")),
        Social("inbox-long", rig => OpenMessage(rig, "Notes on")),
        Social("leaderboard", rig => OpenBoard(rig, rivals: 22, score: 57)),
        Social("leaderboard-unplaced", rig => OpenBoard(rig, rivals: 5, score: 0)),
        Social("leaderboard-empty", rig => OpenBoard(rig, rivals: 0, score: 0)),
        Social("leaderboard-tiers", rig =>
        {
            OpenBoard(rig, rivals: 2, score: 57);
            rig.Click("ToggleMode");
        }),
        Social("leaderboard-offline", rig =>
        {
            rig.ServicesAreUp = false;
            // The game has to notice the outage by itself before the board is opened, which may
            // take up to 200 seconds of game time, or 800 frames.
            rig.RunUntil(() => !rig.Game.IsOnline(), limitSeconds: 200, frameSeconds: 0.25f);
            OpenBoard(rig, rivals: 0, score: 0);
        }),
        Social("leaderboard-results", rig =>
        {
            OpenBoard(rig, rivals: 1, score: 57);
            rig.Relaunch(TimeSpan.FromDays(1));
        }),
    ];

    private static Screen Social(string name, Action<GameRig> open) => new("social-" + name, open)
    {
        Options = new TestContent().Wardrobe().Tag("Scrap").Leaderboard(c_board, "Scrap")
            .Edit<RDTag>("medal", tag => tag.readableName = "Foundry Medal").ToOptions(),
    };

    private static void Deliver(GameRig rig)
    {
        Message[] messages =
        [
            new("Welcome to the foundry", "The lamps are lit."),
            new("A crate from the night shift", "We swept the floor and found this. <a href=\"https://example.org\">Read the log</a>.")
            {
                RewardItem = "Scrap",
                RewardAmount = 1_250_000,
            },
            new("Notes on the care of furnaces, crucibles, bellows and everything else that gets hot",
                string.Join("<br><br>", Enumerable.Repeat("Rake the ash before each pour, and never trust a quiet furnace.", 5))),
        ];
        foreach (var message in messages)
            rig.Services.Messages.Send(rig.Game.GetUserID(), message);
        // Messages are sent to the service first and fetched afterwards, and the few steps let the
        // answer arrive.
        rig.Game.platformInbox.QueryData();
        rig.Step(3);
    }

    private static void OpenInbox(GameRig rig)
    {
        Deliver(rig);
        rig.Click("Email");
        rig.Run(0.3);
    }

    private static void OpenMessage(GameRig rig, string subject)
    {
        OpenInbox(rig);
        // Callers may pass only the start of a subject, as "Notes on" does.
        rig.Click(subject);
        rig.Run(0.6);
    }

    private static void OpenBoard(GameRig rig, int rivals, long score)
    {
        for (var index = 0; index < rivals; index++)
            rig.AddRival(c_board, s_rivals[index % s_rivals.Length], 100 + (987_654_321_000L >> (2 * index)));
        rig.Give("Scrap", score);
        rig.Step(3);
        rig.OpenLeaderboard(c_board, "Event: Scrap Rush");
    }
}
