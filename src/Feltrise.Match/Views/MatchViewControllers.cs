namespace Feltrise.Match.Views;

// The match's own records, beside the shell's namesakes: they show the match's panels and dialogs. The dialogs never
// close themselves; each of their buttons runs its option and dismisses the dialog.

/// <summary>A plain fading panel: waiting for the rival, the lag rules.</summary>
public class StandardViewController : CustomViewController;

public class Dialog1ViewController : CustomViewController<Action>;

public class Dialog2ViewController : CustomViewController<Action, Action>;

public class Dialog3ViewController : CustomViewController<Action, Action, Action>;
