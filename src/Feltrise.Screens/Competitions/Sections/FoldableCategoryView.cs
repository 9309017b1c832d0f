using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// A category section whose first entry (the head) always shows, right under the title, while the others sit in the
/// container that the player folds and unfolds. The fold state lives in the category, so a rebuilt section opens as
/// the player left it. When the head goes, the next entry takes its place.
/// </summary>
public abstract class FoldableCategoryView<T, U> : CategoryView<T, U>
    where T : class, IHasId
    where U : Component, IDataHolder<T>
{
    /// <summary>The head entry and the empty cell sit here, under the section's title.</summary>
    private const int HeadIndex = 1;

    /// <summary>The section's header: a click folds or unfolds, its chevron shows which.</summary>
    protected SectionHeader foldoutButton = null!;

    public override void LoadData(ICategory<T> data)
    {
        base.LoadData(data);
        ApplyFolded();
    }

    protected override void OnCreated() => foldoutButton.FoldChanged += OnFoldClicked;

    // The header turns its chevron as it is clicked; the category holds the state that counts.
    private void OnFoldClicked(bool folded)
    {
        if (category is not null && category.Folded != folded)
            ToggleFoldout();
    }

    public virtual void ToggleFoldout()
    {
        if (category is not null)
            category.Folded = !category.Folded;
    }

    protected override void PropertyChanged(object sender, PropertyChangedArgs e)
    {
        base.PropertyChanged(sender, e);
        if (e.PropertyName == nameof(IFoldable.Folded))
            ApplyFolded();
    }

    protected override void FillCategoryView(ICategory<T> data)
    {
        if (data.Entries.Count == 0)
        {
            ShowEmptyCell();
            return;
        }
        foreach (var entry in data.Entries)
            CreateEntryView(entry);
    }

    protected override void CreateEntryView(T entry)
    {
        RemoveEmptyCell();
        if (entryViews.Count == 0)
        {
            var head = InstantiateEntry(entry, SceneObject);
            head.SceneObject.SetSiblingIndex(HeadIndex);
            entryViews.Add((entry.Id, head));
        }
        else
            entryViews.Add((entry.Id, InstantiateEntry(entry, container)));
        SetFoldable(entryViews.Count > 1);
    }

    protected override void DestroyEntryView(T entry)
    {
        var index = IndexOf(entry.Id);
        if (index < 0)
            return;
        ItemTemplate.DestroyItem(entryViews[index].View);
        entryViews.RemoveAt(index);
        if (entryViews.Count == 0)
        {
            ShowEmptyCell();
            return;
        }
        if (index == 0)
            SceneObject.AddChild(entryViews[0].View.SceneObject, HeadIndex);
        SetFoldable(entryViews.Count > 1);
    }

    /// <summary>Shows or hides the container, and turns the fold button's chevron to match.</summary>
    protected virtual void ApplyFolded()
    {
        if (category is null)
            return;
        container.SetActive(!category.Folded);
        foldoutButton.Folded = category.Folded;
    }

    /// <summary>With nothing beyond the head entry to fold, the header is no button and shows no chevron.</summary>
    private void SetFoldable(bool foldable)
    {
        foldoutButton.Interactable = foldable;
        foreach (var chevron in foldoutButton.Children.OfType<IconImage>())
            chevron.SetActive(foldable);
    }

    private void ShowEmptyCell()
    {
        var cell = emptyCellViewTemplate.Instantiate(SceneObject);
        cell.SceneObject.SetSiblingIndex(HeadIndex);
        entryViews.Add((EmptyCellId, cell));
        SetFoldable(false);
    }
}
