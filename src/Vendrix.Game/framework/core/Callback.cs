namespace Vendrix.Framework;

// Handler values of the keyed event tables, the timer scheduler, dialogs and skills. Two values made from the
// same target and method are equal, which is how a handler is removed again.

public delegate void Callback();

public delegate void Callback<in T>(T arg1);

public delegate void Callback<in T, in U>(T arg1, U arg2);

public delegate void Callback<in T, in U, in W>(T arg1, U arg2, W arg3);
