using Feltrise.Engine.Ui;

namespace Feltrise.Artwork;

/// <summary>A picture to draw: its file name, its size in interface units and the tree that draws it.</summary>
public sealed record Picture(string Name, int Width, int Height, Func<Element> Build);
