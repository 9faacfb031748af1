namespace Game.Level.Characters;

/// <summary>A skin setter of the customer figure: shows look <c>number</c>.</summary>
public interface ICharacter
{
    void ChangeCharacter(int number);

    /// <summary>One sprite of look <c>number</c>: its pixels come with the whole look's.</summary>
    Engine.Assets.Sprite? SpriteOf(int number);
}
