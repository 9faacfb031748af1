using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Audio;
using Game.Config;

namespace Game.Scenes.GamePlay;

/// <summary>
/// A locked power-up's padlock answers a click: the locked sound, and for a moment a note of the level that
/// opens the power-up ("Unlocks at level 32"), in the player's language.
/// </summary>
internal sealed class LockedHint : Component
{
    public const float NoteSeconds = 2.5f;

    /// <summary>The level from which the power-up is offered.</summary>
    public int Level;

    /// <summary>The label that shows the note, on its panel that is hidden while no note is up.</summary>
    public Label? Note;
    public GameObject? Panel;

    public void Show()
    {
        SoundManager.Instance?.Play_LockedItem();
        if (Note is null) return;
        var format = GlobalConfig.Instance?.GetLanguageMsg(TextIds.Labels.UnlocksAtLevel) ?? "";
        Note.Text = format.Length == 0 ? Level.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, format, Level);
        Panel?.SetActive(true);
        CancelInvoke(nameof(HideNote));
        Invoke(nameof(HideNote), NoteSeconds);
    }

    // Called by name NoteSeconds after the last click.
    public void HideNote() => Panel?.SetActive(false);

    /// <summary>
    /// A transparent catcher over the locked picture, a child of the padlock so it goes when the power-up opens,
    /// and the hidden note: at (<paramref name="x"/>, <paramref name="y"/>) from the padlock, covering
    /// <paramref name="size"/>; the note's centre at (<paramref name="noteX"/>, <paramref name="noteY"/>) from the catcher.
    /// </summary>
    public static void Build(GamePlayBuild b, GameObject padlock, int level, float x, float y, float size, float noteX, float noteY)
    {
        var catcher = Ui.Node(padlock, "LockCatch", x, y, size, size);
        catcher.WithImage(null, Palette.Hidden);
        var note = Ui.Node(catcher, "LockNote", noteX, noteY, 250, 96);
        var panel = note.WithImage(b.Art.Get(Art.SpriteNames.Panel), Palette.NoteBack, raycast: false);
        panel.Type = ImageType.Sliced;
        panel.PreserveAspect = false;
        var label = Ui.Text(note, "Text", "", 0, 0, 226, 80, 30);
        note.SetActive(false);
        var hint = catcher.AddComponent<LockedHint>();
        hint.Level = level;
        hint.Note = label;
        hint.Panel = note;
        catcher.WithButton(hint.Show);
    }
}
