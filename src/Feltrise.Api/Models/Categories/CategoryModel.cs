using Newtonsoft.Json;

namespace Feltrise.Api.Models;

public interface IFoldable
{
    bool Folded { get; set; }
}

/// <summary>A titled, foldable list of entries that announces each entry added or removed.</summary>
public interface ICategory<T> : IPropertyNotifier, ICollectionNotifier, IFoldable, IHasId where T : IHasId
{
    string? Title { get; }
    ObservableList<T> Entries { get; }
}

public abstract class CategoryModel<T> : CollectionModel, ICategory<T> where T : IHasId
{
    private int id;
    private string? title;
    private ObservableList<T> entries = null!;
    private bool folded = true;

    protected CategoryModel() => Entries = [];

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("title")] public string? Title { get => title; set => SetField(ref title, value); }

    /// <summary>Read into a new list, filled before it is stored, so reading raises no collection notice.</summary>
    [JsonProperty("entries", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public ObservableList<T> Entries { get => entries; set => SetList(ref entries, value, nameof(Title)); }

    /// <summary>Not on the wire; a category starts folded and no merge unfolds it.</summary>
    public bool Folded { get => folded; set => SetField(ref folded, value); }
}
