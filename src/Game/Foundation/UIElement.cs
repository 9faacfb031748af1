using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Foundation;

/// <summary>
/// The base of every holder: wraps one scene object and finds the UI parts under it by path.
/// A path that finds nothing, or an object without the asked component, gives null.
/// </summary>
public class UIElement
{
    protected readonly GameObject sceneObject;
    protected readonly RectTransform transform;

    public UIElement(GameObject go)
    {
        sceneObject = go;
        transform = go.Transform;
    }

    public GameObject SceneObject => sceneObject;

    public GameObject? GetSceneObject(string path) => transform.GameObject.Find(path);

    public Button? GetButton(string path) => GetSceneObject(path)?.GetComponent<Button>();

    public Label? GetText(string path) => GetSceneObject(path)?.GetComponent<Label>();

    public Label? GetTmpText(string path) => GetSceneObject(path)?.GetComponent<Label>();

    public Image? GeImage(string path) => GetSceneObject(path)?.GetComponent<Image>();

    public Animator? GetAnimator(string path) => GetSceneObject(path)?.GetComponent<Animator>();

    /// <summary>Makes the button at <paramref name="path"/> call <see cref="OnBtnClick"/> with <paramref name="btnName"/>, and nothing else.</summary>
    public Button? RegisterBtnClick(string path, string btnName)
    {
        var button = GetButton(path);
        if (button is null) return null;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => OnBtnClick(btnName, button));
        return button;
    }

    public virtual void OnBtnClick(string btnName, Button button) { }

    /// <summary>Called by the owner when it is enabled.</summary>
    public virtual void OnElementEnable() => AddListener();

    /// <summary>Called by the owner when it is disabled.</summary>
    public virtual void OnElementDisable() => RemoveListener();

    public virtual void AddListener() { }

    public virtual void RemoveListener() { }
}
