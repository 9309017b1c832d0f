using Feltrise.Engine.Scenes;
using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;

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

    protected Button foldoutButton = null!;

    /// <summary>Points up while the section is open, down while folded.</summary>
    protected Image? foldoutChevron;

    public override void LoadData(ICategory<T> data)
    {
        base.LoadData(data);
        ApplyFolded();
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
        foldoutButton.Interactable = entryViews.Count > 1;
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
        foldoutButton.Interactable = entryViews.Count > 1;
    }

    /// <summary>Shows or hides the container, and turns the fold button's chevron to match.</summary>
    protected virtual void ApplyFolded()
    {
        if (category is null)
            return;
        container.SetActive(!category.Folded);
        if (foldoutChevron is not null)
            foldoutChevron.Cell = SpriteSheet.Icons[category.Folded ? Icon.ChevronDown : Icon.ChevronUp];
    }

    private void ShowEmptyCell()
    {
        var cell = emptyCellViewTemplate.Instantiate(SceneObject);
        cell.SceneObject.SetSiblingIndex(HeadIndex);
        entryViews.Add((EmptyCellId, cell));
        foldoutButton.Interactable = false;
    }
}
