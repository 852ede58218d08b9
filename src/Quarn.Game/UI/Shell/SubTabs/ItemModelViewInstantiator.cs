using Quarn.Game.Core.Pooling;

namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>Builds the rows of one kind for a <see cref="SubTabsView"/>.</summary>
public abstract class ItemModelViewInstantiator
{
    private readonly ObjectPoolController m_objectPoolController;

    /// <summary>Its root must carry an <see cref="ISubTabItemView"/>.</summary>
    private readonly ITemplate<Component> m_template;

    /// <summary>Asked anew for every build.</summary>
    private readonly Func<IEnumerable<ISubTabItemModel>> m_getItemModelsDelegate;

    protected ItemModelViewInstantiator(
        ITemplate<Component> template,
        Func<IEnumerable<ISubTabItemModel>> getItemModels,
        SubTab defaultSubTab,
        ESubTabSelectionType subTabSelectionType)
    {
        (m_template, m_getItemModelsDelegate) = (template, getItemModels);
        (this.defaultSubTab, this.subTabSelectionType) = (defaultSubTab, subTabSelectionType);
        m_objectPoolController = QuarnGame.Get().objectPoolController;
    }

    public SubTab defaultSubTab { get; }

    public ESubTabSelectionType subTabSelectionType { get; }

    public IEnumerable<ISubTabItemModel> GetAllItemModels() => m_getItemModelsDelegate();

    public (SubTab SubTab, Section? Section) PlaceOf(ISubTabItemModel model) => subTabSelectionType switch
    {
        ESubTabSelectionType.Owned => (model.subTab ?? defaultSubTab, model.section),
        ESubTabSelectionType.Research => (model.researchableSubTab ?? defaultSubTab, model.researchableSection),
        _ => (defaultSubTab, null),
    };

    public virtual bool ShouldInstantiate(ISubTabItemModel? model) => model is not null;

    public SceneObject Instantiate(Transform parentTransform, ISubTabItemModel model)
    {
        var row = m_objectPoolController.Spawn(m_template, parentTransform.Owner, false).Owner;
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
