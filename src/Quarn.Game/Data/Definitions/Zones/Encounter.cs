namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>
/// The scenes that can be played at one step of a zone. One that is used up is dropped until the data is next loaded.
/// </summary>
public sealed class Encounter : RuntimeData<RDEncounter>
{
    private readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;
    private readonly List<IActionScene> m_scenes = [];
    private int m_totalWeight;

    public bool isSelectInSequence { get; private set; }

    public void Setup(IReadOnlyDictionary<string, IActionScene> allActionScenes)
    {
        var scenes = m_referenceData.scenes.Select(scene => allActionScenes.GetValueOrDefault(scene));
        m_scenes.AddRange(scenes.OfType<IActionScene>().Where(CanVisitScene));
        m_totalWeight = BrelkMath.GetTotalWeight(m_scenes);
        isSelectInSequence = m_referenceData.isSelectInSequence;
    }

    /// <summary>Makes an encounter without a record. The scene still needs a weight to be picked.</summary>
    public void SetupWithSingleScene(IActionScene scene)
    {
        m_scenes.Add(scene);
        m_totalWeight = 1;
    }

    public int SceneCount() => m_scenes.Count;

    public bool CanVisitScene(IActionScene scene) =>
        scene is QuestScene ? !IsAlreadyVisitedQuestScene(scene) : scene.IsSceneInfinite() || !scene.IsQuantityReached();

    /// <summary>Whether the scene gives a quest that the player has, or has finished.</summary>
    public bool IsAlreadyVisitedQuestScene(IActionScene scene) =>
        scene is QuestScene { questReference: var quest }
        && m_inventoryController.GetItemIfHasItem<QuestItem>(quest) is { Quantity: > 0 } or { visible: true };

    public IActionScene? SelectScene()
    {
        while (PickCandidate() is { } scene)
        {
            if (CanVisitScene(scene))
                return scene;

            m_totalWeight -= scene.weight;
            m_scenes.Remove(scene);
        }

        return null;
    }

    private IActionScene? PickCandidate() =>
        isSelectInSequence ? m_scenes.FirstOrDefault() : BrelkMath.ChooseByWeight(m_scenes, m_totalWeight);
}
