namespace Zorvik.Material;

/// <summary>A claimed chapter star chest: chapter index 0 to 3, chest 0 to 2.</summary>
public sealed class StarUI
{
    public int chapIndex;
    public int chestIndex;
}

/// <summary>The best star result (0 to 3) reached on a challenge level (numbered from 1).</summary>
public sealed class StarWin
{
    public int level;
    public int star;
}

/// <summary>The stars earned on an adventure level (numbered from 1): each 1 once earned, else 0.</summary>
public sealed class StarWinMain
{
    public int level;
    public int star1;
    public int star2;
    public int star3;
}
