using Engine.Core;
using Engine.UI;

namespace Game.Config;

/// <summary>Shows the text <see cref="Id"/> in the label on its own object, and again whenever the language changes or the tables load.</summary>
public sealed class TextLanguage : Component
{
    private Label? _label;

    /// <summary>The text id to show; set in the scene.</summary>
    public int Id { get; set; }

    /// <summary>The value put in place of "{0}" when the text is a format string (a day or level number); null for plain texts.</summary>
    public string? Argument { get; set; }

    /// <summary>The display language when this component was created.</summary>
    public SystemLanguage mSystemLanguage { get; private set; }

    /// <summary>Fires when created: remembers the language and fills the label.</summary>
    protected override void Awake()
    {
        Runtime.Log.Info("TextLanguageAwake");
        mSystemLanguage = GlobalConfig.Instance?.SystemLanguage ?? SystemLanguage.English;
        _label = GameObject.GetComponent<Label>();
        if (_label is null)
        {
            Runtime.Log.Error(nameof(Label) + " 组件不存在");
            return;
        }

        Refresh();
    }

    /// <summary>Fires when enabled: catches up with a language change missed while disabled, then listens for the next.</summary>
    protected override void OnEnable()
    {
        Refresh();
        Runtime.Events.Register(LanguageHandler);
    }

    /// <summary>Fires when disabled: stops listening.</summary>
    protected override void OnDisable() => Runtime.Events.Unregister(LanguageHandler);

    // Made once per label, not at every enable and disable; a copied label (whose field came along) makes its own.
    private Action<GameLanguage> LanguageHandler =>
        _languageHandler is { } handler && ReferenceEquals(handler.Target, this) ? handler : _languageHandler = OnHandleChangeLan;

    private Action<GameLanguage>? _languageHandler;

    /// <summary>
    /// Shows text <paramref name="id"/> in <paramref name="label"/> now and keeps it current: a label filled
    /// before the tables have loaded gets its text when they arrive, and every label follows a language change.
    /// </summary>
    public static void Show(Label label, int id)
    {
        if (label.GameObject.GetComponent<TextLanguage>() is { } source) source.Id = id;
        else label.GameObject.AddComponent(new TextLanguage { Id = id });
        Fill(label, id, null);
    }

    /// <summary>Puts the display language back to the one this label was created in (for binding to a scene control).</summary>
    public void UpdateText() => GlobalConfig.Instance?.SetLanguage(mSystemLanguage);

    private void OnHandleChangeLan(GameLanguage _) => Refresh();

    private void Refresh()
    {
        if (_label is not null) Fill(_label, Id, Argument);
    }

    private static void Fill(Label label, int id, string? argument)
    {
        if (GlobalConfig.Instance is not { } config)
        {
            return;
        }

        try
        {
            var text = config.GetLanguageMsg(id);
            label.Text = argument is null ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, argument);
        }
        catch (KeyNotFoundException)
        {
            // Already logged by the lookup; the label keeps the text it had.
        }
    }
}
