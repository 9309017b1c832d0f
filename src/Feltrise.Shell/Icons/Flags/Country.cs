namespace Feltrise.Shell.Icons.Flags;

/// <summary>Country ids, the numeric codes of ISO 3166: the flag sheet's cells are numbered by them.</summary>
public static class Country
{
    public const int Argentina = 32;
    public const int Bolivia = 68;
    public const int Brazil = 76;
    public const int Chile = 152;
    public const int Colombia = 170;
    public const int CostaRica = 188;
    public const int DominicanRepublic = 214;
    public const int Ecuador = 218;
    public const int ElSalvador = 222;
    public const int France = 250;
    public const int Germany = 276;
    public const int Guatemala = 320;
    public const int Honduras = 340;
    public const int Italy = 380;
    public const int Mexico = 484;
    public const int Nicaragua = 558;
    public const int Panama = 591;
    public const int Paraguay = 600;
    public const int Peru = 604;
    public const int Portugal = 620;
    public const int PuertoRico = 630;
    public const int Spain = 724;
    public const int UnitedKingdom = 826;
    public const int UnitedStates = 840;
    public const int Uruguay = 858;
    public const int Venezuela = 862;

    /// <summary>The highest id the standard can give: every id from 0 to this has a cell, the neutral flag at least.</summary>
    public const int LastId = 999;
}
