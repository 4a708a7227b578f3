namespace Anatomy.Platform.Services;

/// <summary>The on-screen keyboard. A desktop has a real one: nothing shows and the height stays 0.</summary>
public interface ISoftKeyboard
{
    /// <summary>Whether the keyboard is up (on the desktop: whether a text field takes typing).</summary>
    bool Visible { get; set; }

    /// <summary>Pixels of the window the keyboard covers, from the bottom.</summary>
    int Height { get; }
}
