namespace Quillon.Toolkits.Stagework;

/// <summary>A controller's new presented state.</summary>
public class ViewStateEventArgs : EventArgs
{
    public ViewStateEventArgs(bool state) => State = state;

    public bool State { get; private set; }
}
