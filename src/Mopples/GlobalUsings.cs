global using ValmoranFramework.Localizaiton;
