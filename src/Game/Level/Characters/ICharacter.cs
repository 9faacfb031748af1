namespace Game.Level.Characters;

/// <summary>A skin setter of the customer figure: shows look <c>number</c>.</summary>
public interface ICharacter
{
    void ChangeCharacter(int number);
}
