using System.Text.Json;
using System.Text.Json.Serialization;
using Quarn.Game.Analytics.Experiments;
using Quarn.Game.Core.Auth.Api;
using Quarn.Game.Core.Auth.Credentials;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Consent;
using Quarn.Game.Data.Inventory.Service;
using Quarn.Game.Progression.Quests;
using Quarn.Game.Progression.Story;
using Quarn.Game.Social.Mail;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound.Banks;

namespace Quarn.Game.Core.IO;

/// <summary>
/// The other documents that every start reads or writes, from the settings to the saved messages, written out when the game
/// is built rather than worked out by reflection at each start. The game's converters and adjustments apply over it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(BrelkSettings))]
[JsonSerializable(typeof(QuarnEnvironment))]
[JsonSerializable(typeof(PolicySystemConfig))]
[JsonSerializable(typeof(OrderedDictionary<string, OrderedDictionary<string, BrelkSoundEvent>>))]
[JsonSerializable(typeof(BrelkAuthCredential))]
[JsonSerializable(typeof(BrelkAuthLoginResponse))]
[JsonSerializable(typeof(BrelkDecodedJOT))]
[JsonSerializable(typeof(OrderedDictionary<string, List<ABTestGroup>?>))]
[JsonSerializable(typeof(List<ABTestGroup>))]
[JsonSerializable(typeof(InventoryRevisionResponse))]
[JsonSerializable(typeof(UserInboxResponse))]
[JsonSerializable(typeof(UntouchedUIMessage))]
[JsonSerializable(typeof(StoryLogUIMessage))]
[JsonSerializable(typeof(QuestUIMessage))]
[JsonSerializable(typeof(ResearchUIMessage))]
internal sealed partial class StartJsonContext : JsonSerializerContext;
