namespace Vendrix.Framework;

// Returning handlers; a combined value gives the result of its last member.

public delegate T Function<out T>();

public delegate T Function<out T, in U>(U arg);
