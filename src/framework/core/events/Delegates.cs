namespace Vorn;

// The names tell which parameters go by reference (Ref, with their positions after P) or out (Out), so that a walk
// can hand a context struct to its callback without copying it.

public delegate void Action<in T1, in T2, in T3, in T4, in T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);

public delegate void ActionRef<T>(ref T arg);

public delegate void ActionRef<T1, T2>(ref T1 arg1, ref T2 arg2);

public delegate void ActionRefP2<in T1, T2>(T1 arg1, ref T2 arg2);

public delegate void ActionRefP2<in T1, T2, in T3>(T1 arg1, ref T2 arg2, T3 arg3);

public delegate void ActionRefP2P3<in T1, T2, T3>(T1 arg1, ref T2 arg2, ref T3 arg3);

public delegate void ActionRefP3<in T1, in T2, T3>(T1 arg1, T2 arg2, ref T3 arg3);

public delegate void ActionRefP3<in T1, in T2, T3, in T4>(T1 arg1, T2 arg2, ref T3 arg3, T4 arg4);

public delegate R FuncRef<T1, out R>(ref T1 arg1);

public delegate R FuncRefP2<in T1, T2, out R>(T1 arg1, ref T2 arg2);

public delegate R FuncOutP2<in T1, T2, out R>(T1 arg1, out T2 arg2);

public delegate R FuncRefP3<in T1, in T2, T3, out R>(T1 arg1, T2 arg2, ref T3 arg3);

public delegate R FuncRefP4<in T1, in T2, in T3, T4, out R>(T1 arg1, T2 arg2, T3 arg3, ref T4 arg4);

public delegate R FuncRefP5<in T1, in T2, in T3, in T4, T5, out R>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, ref T5 arg5);

public delegate R FuncRefP2P3<in T1, T2, T3, out R>(T1 arg1, ref T2 arg2, ref T3 arg3);
