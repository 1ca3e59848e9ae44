Console.WriteLine("vantorix");
