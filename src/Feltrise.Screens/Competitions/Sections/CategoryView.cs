using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// One category of the session data as a titled list: one entry view per entry, kept in step with the category's
/// additions and removals, or an empty cell while it has none. <typeparamref name="T"/> is the entry model,
/// <typeparamref name="U"/> the entry view; a concrete section only says which template each entry takes.
/// </summary>
public abstract partial class CategoryView<T, U> : Component, IDataHolder<ICategory<T>>
    where T : class, IHasId
    where U : Component, IDataHolder<T>
{
    /// <summary>The id of the pair that holds the empty cell.</summary>
    protected const int EmptyCellId = -1;

    // Set by the section's template.
    protected Element container = null!;
    protected Label titleLabel = null!;
    protected IItemTemplate<Component> emptyCellViewTemplate = null!;

    protected ICategory<T>? category;

    /// <summary>(entry id, entry view) in creation order, or the single pair (-1, empty cell).</summary>
    protected readonly List<(int Id, Component View)> entryViews = [];

    public Element Container => container;

    internal IReadOnlyList<(int Id, Component View)> EntryViews => entryViews;

    internal ICategory<T>? Category => category;

    public virtual void LoadData(ICategory<T> data)
    {
        category = data;
        data.PropertyChanged += PropertyChanged;
        data.CollectionChanged += CollectionChanged;
        titleLabel.Text = data.Title ?? "";
        FillCategoryView(data);
    }

    public virtual void UnloadData()
    {
        if (category is not null)
        {
            category.PropertyChanged -= PropertyChanged;
            category.CollectionChanged -= CollectionChanged;
            category = null;
        }
        titleLabel.Text = "";
        foreach (var (_, view) in entryViews)
        {
            if (view is IDataHolder<T> holder)
                holder.UnloadData();
            ItemTemplate.DestroyItem(view);
        }
        entryViews.Clear();
    }

    /// <summary>The template of an entry's view.</summary>
    protected abstract IItemTemplate<U> GetTemplate(T entry);

    protected virtual void PropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (e.PropertyName == nameof(ICategory<T>.Title) && category is not null)
            titleLabel.Text = category.Title ?? "";
    }

    /// <summary>Additions and removals, one entry per notice; the category relays no other kind.</summary>
    protected virtual void CollectionChanged(object sender, CollectionChangedEventArgs e)
    {
        var entry = (T)e.Item!;
        switch (e.Action)
        {
            case ListChangeAction.Add:
                CreateEntryView(entry);
                break;
            case ListChangeAction.Remove:
                DestroyEntryView(entry);
                break;
            default:
                throw new NotImplementedException($"A category section follows additions and removals, not a {e.Action}.");
        }
    }

    /// <summary>Builds an entry's view from its template under <paramref name="parent"/> and binds it.</summary>
    protected U InstantiateEntry(T entry, SceneObject parent)
    {
        var view = GetTemplate(entry).Instantiate(parent);
        view.LoadData(entry);
        return view;
    }

    protected int IndexOf(int id) => entryViews.FindIndex(pair => pair.Id == id);

    protected bool ShowsEmptyCell => entryViews.Count > 0 && entryViews[0].Id == EmptyCellId;

    /// <summary>Takes the empty cell away, if it is shown.</summary>
    protected bool RemoveEmptyCell()
    {
        if (!ShowsEmptyCell)
            return false;
        ItemTemplate.DestroyItem(entryViews[0].View);
        entryViews.RemoveAt(0);
        return true;
    }

    protected override void OnDestroyed() => UnloadData();
}
