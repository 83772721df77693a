Console.Error.WriteLine("The map builder has no maps yet.");
return 1;
