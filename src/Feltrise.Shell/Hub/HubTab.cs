using Feltrise.Shell.Controllers;

namespace Feltrise.Shell.Hub;

/// <summary>One of the hub's sections as its tab shows it: the section's record, the term of its name and its icon.</summary>
public sealed record HubTab(StandardViewController View, string Term, int Icon);
