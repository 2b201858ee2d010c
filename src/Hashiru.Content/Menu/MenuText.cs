namespace Hashiru.Content.Menu;

/// <summary>One text of the interface in both languages.</summary>
public readonly record struct MenuText(string English, string French)
{
    /// <summary>The text in French when <paramref name="french"/>, else in English.</summary>
    public string In(bool french) => french ? French : English;
}
