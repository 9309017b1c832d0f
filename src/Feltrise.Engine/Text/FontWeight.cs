namespace Feltrise.Engine.Text;

/// <summary>The weights of the interface typeface; values are the usual 100-900 scale.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}
