using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>What a screen does with its lists, whatever their kind of category.</summary>
public interface ICategoryList
{
    string Name { get; }

    int Count { get; }

    /// <summary>Drops the list's sections and makes them anew from the model's list.</summary>
    void Build(SceneObject container);

    void Clear();

    bool Follow(CollectionChangedEventArgs e, SceneObject container);
}

/// <summary>
/// One of a screen's lists of categories (the lobby's rooms, the home's tournaments): a category section per
/// category, in the order they were made, each placed last in the screen's container. It follows the additions and
/// removals of the model's list, named <see cref="Name"/> in the model's notices.
/// </summary>
public sealed class CategoryList<T>(string name, Func<IEnumerable<ICategory<T>>> source,
    IItemTemplate<IDataHolder<ICategory<T>>>? template) : ICategoryList
    where T : class, IHasId
{
    private readonly List<(int Id, IDataHolder<ICategory<T>> Section)> sections = [];

    /// <summary>The list's property name in the model's notices.</summary>
    public string Name { get; } = name;

    /// <summary>False while the screen has no section template for this kind of category: the list is not shown.</summary>
    public bool IsShown => template is not null;

    public int Count => sections.Count;

    public IReadOnlyList<(int Id, IDataHolder<ICategory<T>> Section)> Sections => sections;

    /// <summary>Drops every section of the list and makes one per category, after whatever the container holds.</summary>
    public void Build(SceneObject container)
    {
        Clear();
        foreach (var category in source())
            Add(category, container);
    }

    public void Clear()
    {
        foreach (var (_, section) in sections)
            Destroy(section);
        sections.Clear();
    }

    public void Add(ICategory<T> category, SceneObject container)
    {
        if (template is null)
            return;
        var section = template.Instantiate(container);
        section.LoadData(category);
        sections.Add((category.Id, section));
    }

    /// <summary>Removes the first section with the category's id; none such changes nothing.</summary>
    public void Remove(ICategory<T> category)
    {
        var index = sections.FindIndex(pair => pair.Id == category.Id);
        if (index < 0)
            return;
        Destroy(sections[index].Section);
        sections.RemoveAt(index);
    }

    /// <summary>Follows a list notice of the model when it names this list; an item of another kind is a fault.</summary>
    public bool Follow(CollectionChangedEventArgs e, SceneObject container)
    {
        if (e.PropertyName != Name)
            return false;
        var category = (ICategory<T>)e.Item!;
        if (e.Action == ListChangeAction.Add)
            Add(category, container);
        else if (e.Action == ListChangeAction.Remove)
            Remove(category);
        return true;
    }

    private static void Destroy(IDataHolder<ICategory<T>> section)
    {
        section.UnloadData();
        ItemTemplate.DestroyItem(section);
    }
}
