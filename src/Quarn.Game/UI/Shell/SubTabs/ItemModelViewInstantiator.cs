namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>Builds the rows of one kind for a <see cref="SubTabsView"/>.</summary>
/// <param name="template">Its root must carry an <see cref="ISubTabItemView"/>.</param>
/// <param name="getItemModels">Asked anew for every build.</param>
public abstract class ItemModelViewInstantiator(
    ITemplate<Component> template,
    Func<IEnumerable<ISubTabItemModel>> getItemModels,
    SubTab defaultSubTab,
    ESubTabSelectionType subTabSelectionType)
{
    public SubTab defaultSubTab { get; } = defaultSubTab;

    public ESubTabSelectionType subTabSelectionType { get; } = subTabSelectionType;

    public IEnumerable<ISubTabItemModel> GetAllItemModels() => getItemModels();

    public (SubTab SubTab, Section? Section) PlaceOf(ISubTabItemModel model) => subTabSelectionType switch
    {
        ESubTabSelectionType.Owned => (model.subTab ?? defaultSubTab, model.section),
        ESubTabSelectionType.Research => (model.researchableSubTab ?? defaultSubTab, model.researchableSection),
        _ => (defaultSubTab, null),
    };

    public virtual bool ShouldInstantiate(ISubTabItemModel? model) => model is not null;

    public SceneObject Instantiate(Transform parentTransform, ISubTabItemModel model)
    {
        var row = QuarnGame.Get().objectPoolController.Spawn(template, parentTransform.Owner, false).Owner;
        Setup(row, model);
        return row;
    }

    /// <summary>Binds a new row. On a hidden page this comes before the row's own creation callback.</summary>
    protected abstract void Setup(SceneObject row, ISubTabItemModel model);
}

/// <summary>A builder that needs no class of its own: a template, the models, and how to bind one to the other.</summary>
public class ItemModelViewInstantiator<TView, TModel>(
    ITemplate<TView> template,
    Func<IEnumerable<TModel>> getItemModels,
    SubTab defaultSubTab,
    ESubTabSelectionType subTabSelectionType,
    Action<TView, TModel> setup) : ItemModelViewInstantiator(template, getItemModels, defaultSubTab, subTabSelectionType)
    where TView : Component, ISubTabItemView
    where TModel : class, ISubTabItemModel
{
    protected override void Setup(SceneObject row, ISubTabItemModel model) => setup(row.Get<TView>()!, (TModel)model);
}
