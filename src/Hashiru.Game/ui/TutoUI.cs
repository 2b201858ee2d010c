using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// Switches the tutorial's pages (jump, down, crouch, kick): each handler shows one page with its button and hides
/// the others whatever was shown before; <see cref="KickNext"/> closes the whole tutorial.
/// </summary>
/// <remarks>
/// The objects are always set in the same order: crouch button, crouch, jump, down, kick, down button, jump button,
/// kick button, then the tutorial itself (only on closing). A page or button the scene lacks is skipped.
/// </remarks>
public sealed class TutoUI : GameBehaviour
{
    public SceneObject? DoubbleJump;
    public SceneObject? Down;
    public SceneObject? Kick;
    public SceneObject? ButtonJump;
    public SceneObject? ButtonDown;
    public SceneObject? ButtonKick;

    /// <summary>The whole tutorial; the profile opens it on the first run.</summary>
    public SceneObject? TUTO;

    public SceneObject? ButtonCrouch;
    public SceneObject? Crouch;

    public void JumpNext() => ShowDownPage();

    public void DownNext() => ShowCrouchPage();

    public void CrouchNext() => ShowPages(crouch: false, jump: false, down: false, kick: true);

    public void KickNext()
    {
        ShowPages(crouch: false, jump: false, down: false, kick: false);
        TUTO?.SetActive(false);
    }

    public void KickToDown() => ShowCrouchPage();

    public void DownToJump() => ShowPages(crouch: false, jump: true, down: false, kick: false);

    public void CrouchBefore() => ShowDownPage();

    private void ShowDownPage() => ShowPages(crouch: false, jump: false, down: true, kick: false);

    private void ShowCrouchPage() => ShowPages(crouch: true, jump: false, down: false, kick: false);

    /// <summary>Each page shows with its own button.</summary>
    private void ShowPages(bool crouch, bool jump, bool down, bool kick)
    {
        ButtonCrouch?.SetActive(crouch);
        Crouch?.SetActive(crouch);
        DoubbleJump?.SetActive(jump);
        Down?.SetActive(down);
        Kick?.SetActive(kick);
        ButtonDown?.SetActive(down);
        ButtonJump?.SetActive(jump);
        ButtonKick?.SetActive(kick);
    }
}
