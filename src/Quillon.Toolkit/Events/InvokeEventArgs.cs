namespace Quillon.Toolkits.Stagework;

/// <summary>The values of one raise, shared by all its handlers: a handler that changes one changes it for the rest.</summary>
public class InvokeEventArgs<T0> : EventArgs
{
    public InvokeEventArgs(T0 T0Value) => this.T0Value = T0Value;

    public T0 T0Value { get; set; }
}

public class InvokeEventArgs<T0, T1> : EventArgs
{
    public InvokeEventArgs(T0 T0Value, T1 T1Value)
    {
        this.T0Value = T0Value;
        this.T1Value = T1Value;
    }

    public T0 T0Value { get; set; }
    public T1 T1Value { get; set; }
}

public class InvokeEventArgs<T0, T1, T2> : EventArgs
{
    public InvokeEventArgs(T0 T0Value, T1 T1Value, T2 T2Value)
    {
        this.T0Value = T0Value;
        this.T1Value = T1Value;
        this.T2Value = T2Value;
    }

    public T0 T0Value { get; set; }
    public T1 T1Value { get; set; }
    public T2 T2Value { get; set; }
}
