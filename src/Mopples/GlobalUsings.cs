global using Pavona;
global using ValmoranFramework.Localizaiton;
