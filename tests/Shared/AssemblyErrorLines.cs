[assembly: TestSupport.FailOnUnexpectedErrorLines]
