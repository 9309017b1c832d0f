/*
 * Keeps a pose per visible character, which OnDraw passes to the layout only while the list has
 * entries, so posing needs a repaint but no new layout.
 */
using System.Numerics;
using Feltrise.Engine.Text;

namespace Feltrise.Engine.Ui.Widgets;

// Per-character animation: poses by visible character, drawn until reset.
public partial class Label
{
    private readonly List<CharacterPose> poses = [];

    public int CharacterCount => CurrentLayout.VisibleCount;

    public void SetCharacter(int index, Vector2 offset, float scale, float alpha)
    {
        if (index < 0 || index >= CharacterCount)
            return;
        // Setting index 3 on an empty list adds four resting poses, then replaces the last.
        while (poses.Count <= index)
            poses.Add(CharacterPose.Rest);
        poses[index] = new CharacterPose(offset, scale, alpha);
        Repaint();
    }

    public void ResetCharacters()
    {
        if (poses.Count == 0)
            return;
        poses.Clear();
        Repaint();
    }
}
