namespace Hookline.Game;

public class Character_Control : Behaviour
{
    public enum e_CharacterState { idle = 0, pulling = 1, dance = 2, victory = 3, defeat = 4, ragdoll = 5, gliding = 6, store = 7 }

    public GameObject rootBone;

    public void SetCharacterState(e_CharacterState state) { }

    public void SetCharacter(bool asAnimationControlled) { }

    public void SetShopAnim(bool active) { }
}
