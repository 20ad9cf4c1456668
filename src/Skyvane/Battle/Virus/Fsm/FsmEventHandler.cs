namespace VodozOzuv.Framework.Fsm;

/// <summary>A handler of a state's event: the machine, who fired it and what came with it.</summary>
public delegate void FsmEventHandler<T>(IFsm<T> fsm, object? sender, object? userData) where T : class;
