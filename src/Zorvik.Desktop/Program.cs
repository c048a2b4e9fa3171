Console.WriteLine("Zorvik");
